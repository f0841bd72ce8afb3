using System.Collections.Generic;
using System.Numerics;

namespace Engine.Physics;

public sealed partial class PhysicsScene
{
    // Enough for a small box wedged among several cells; each round removes the deepest overlap.
    private const int MAX_PUSH_ROUNDS = 8;

    private readonly List<int> _bodyStates = new();

    // Pushes every dynamic body out of the solid boxes it is blocked by and writes the result to its transform.
    // Returns whether any body moved (the boxes are then computed again).
    private bool ResolveDynamicBodies()
    {
        var moved = false;
        for (var i = 0; i < _moverCount; i++)
        {
            ref var s = ref _states[_movers[i]];
            if (s.Kind != BodyType.Dynamic || s.IsTrigger ||
                (s.Body!.ResolveScene == this && s.Body.ResolveStamp == _stepStamp))
            {
                continue;
            }
            var body = s.Body;
            body.ResolveScene = this;
            body.ResolveStamp = _stepStamp;
            _bodyStates.Clear();
            for (var j = 0; j < _moverCount; j++)
            {
                if (_states[_movers[j]].Body == body)
                {
                    _bodyStates.Add(_movers[j]);
                }
            }
            if (PushOut(body, out var delta))
            {
                body.Position += delta;
                moved = true;
            }
        }
        _bodyStates.Clear();
        return moved;
    }

    // Removes the overlap of largest area first, along its axis of least depth, so that a box sliding along a row
    // of cells is lifted off the row instead of catching on the seam between two of them. Equal areas go to the
    // body's earlier box, then to the blocking box with the lower left edge, then the earlier registered.
    private bool PushOut(Rigidbody2D body, out Vector2 delta)
    {
        delta = Vector2.Zero;
        for (var round = 0; round < MAX_PUSH_ROUNDS; round++)
        {
            var bestArea = 0f;
            var bestBox = -1;
            var bestKey = 0UL;
            var pushX = 0f;
            var pushY = 0f;
            for (var k = 0; k < _bodyStates.Count; k++)
            {
                ref var s = ref _states[_bodyStates[k]];
                if (s.IsTrigger)
                {
                    continue;
                }
                var found = QueryStatics(s.MinX, s.MinY, s.MaxX, s.MaxY);
                for (var m = 0; m < found + _moverCount; m++)
                {
                    var slot = m < found ? _candidates[m] : _movers[m - found];
                    ref var b = ref _states[slot];
                    if (!Overlap(s.MinX, s.MaxX, b.MinX, b.MaxX, out var depthX) ||
                        !Overlap(s.MinY, s.MaxY, b.MinY, b.MaxY, out var depthY))
                    {
                        continue;
                    }
                    if (m < found)
                    {
                        if (b.Collider.IsTrigger || !Layers.Blocks(s.Layer, b.Object.Layer) ||
                            (b.Body != null && b.Body == body) || !IsStaticLive(ref b))
                        {
                            continue;
                        }
                    }
                    else if (b.IsTrigger || b.Kind == BodyType.Dynamic || b.Body == body ||
                             !Layers.Blocks(s.Layer, b.Layer))
                    {
                        continue;
                    }
                    var area = depthX * depthY;
                    if (area < bestArea)
                    {
                        continue;
                    }
                    var key = SortKey(slot);
                    if (area == bestArea && (bestBox != k || key > bestKey))
                    {
                        continue;
                    }
                    bestArea = area;
                    bestBox = k;
                    bestKey = key;
                    if (depthX < depthY)
                    {
                        pushX = s.MinX + s.MaxX < b.MinX + b.MaxX ? -depthX : depthX;
                        pushY = 0;
                    }
                    else
                    {
                        pushX = 0;
                        pushY = s.MinY + s.MaxY < b.MinY + b.MaxY ? -depthY : depthY;
                    }
                }
            }
            if (bestArea <= 0)
            {
                break;
            }
            for (var k = 0; k < _bodyStates.Count; k++)
            {
                ref var s = ref _states[_bodyStates[k]];
                s.MinX += pushX;
                s.MaxX += pushX;
                s.MinY += pushY;
                s.MaxY += pushY;
            }
            delta.X += pushX;
            delta.Y += pushY;
        }
        return delta != Vector2.Zero;
    }
}
