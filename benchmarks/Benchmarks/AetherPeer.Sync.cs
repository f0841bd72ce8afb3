/*
 * Turns the level's current entities into work lists that Step later applies to the Aether world;
 * nothing here touches that world. Sync stamps each entity it finds, so a tracked one left with an
 * older stamp has gone and its body is queued for removal. New entities go to _adds, changed
 * layers to _relayered, and monsters to _movers, which is rebuilt on each call. The hero's record
 * stays outside _tracked.
 */
using App;
using nkast.Aether.Physics2D.Dynamics;

namespace Benchmarks;

public sealed partial class AetherPeer
{
    /// <summary>
    /// The values index _pools, so a new kind also needs its own stack there.
    /// </summary>
    private enum Kind
    {
        Block,
        Bomb,
        Fire,
        Monster,
        Hero,
    }

    /// <summary>Notes what the level holds now, for the next <see cref="Step"/> to apply. Not part of the peer's cost.</summary>
    public void Sync(BusyLevel level)
    {
        _stamp++;
        _movers.Clear();
        var entities = level.Level.Entities;
        SyncAll(entities.FindEntities<Block>(), Kind.Block);
        SyncAll(entities.FindEntities<Bomb>(), Kind.Bomb);
        SyncAll(entities.FindEntities<BombFire>(), Kind.Fire);
        SyncAll(entities.FindEntities<Monster>(), Kind.Monster);
        _gone.Clear();
        foreach (var pair in _tracked)
        {
            if (pair.Value.Seen != _stamp)
            {
                // Collected first, because Drop edits _tracked.
                _gone.Add(pair.Value);
            }
        }
        for (var i = 0; i < _gone.Count; i++)
        {
            Drop(_gone[i]);
        }
        _gone.Clear();
        var hero = level.Level.Hero!;
        var position = hero.Position;
        _hero.X = position.X;
        _hero.Y = position.Y;
        var layer = hero.Character?.GameObject.Layer ?? _hero.Layer;
        // The record starts with kind -1, so only the first sync queues the hero's body; later
        // ones update its position and layer.
        if (_hero.Kind != Kind.Hero)
        {
            _hero.Kind = Kind.Hero;
            _hero.Object = hero.Character?.GameObject;
            _hero.Layer = layer;
            _adds.Add(_hero);
        }
        else if (layer != _hero.Layer)
        {
            _hero.Layer = layer;
            _relayered.Add(_hero);
        }
    }

    private void SyncAll<T>(System.Collections.Generic.IReadOnlyList<T> list, Kind kind) where T : Entity
    {
        for (var i = 0; i < list.Count; i++)
        {
            var entity = list[i];
            var p = entity.Transform.Position;
            var layer = entity.GameObject.Layer;
            if (_tracked.TryGetValue(entity, out var item))
            {
                // A static back from the pool somewhere else is a new body.
                if (kind != Kind.Monster && (item.X != p.X || item.Y != p.Y))
                {
                    Drop(item);
                    item = null;
                }
            }
            if (item == null)
            {
                item = _spare.Count > 0 ? _spare.Pop() : new Tracked();
                item.Entity = entity;
                item.Object = entity.GameObject;
                item.Kind = kind;
                item.Layer = layer;
                // A spare record still holds its previous body, which Drop has already queued for
                // removal.
                item.Body = null;
                item.Solid = null;
                _tracked.Add(entity, item);
                _adds.Add(item);
            }
            else if (item.Layer != layer)
            {
                item.Layer = layer;
                _relayered.Add(item);
            }
            item.Seen = _stamp;
            item.X = p.X;
            item.Y = p.Y;
            if (kind == Kind.Monster)
            {
                _movers.Add(item);
            }
        }
    }

    private void Drop(Tracked item)
    {
        _tracked.Remove(item.Entity!);
        if (item.Body != null)
        {
            _removes.Add(new Removed(item.Body, item.Solid, item.Kind));
        }
        else
        {
            // Without a body the add is still pending, so cancelling it is enough.
            _adds.Remove(item);
        }
        _relayered.Remove(item);
        _spare.Push(item);
    }

    /// <summary>
    /// Copies the body out of its record, since the record returns to _spare and can be reused
    /// before Step reads the removal.
    /// </summary>
    private readonly record struct Removed(Body Body, Fixture? Solid, Kind Kind);

    private sealed class Tracked
    {
        public Entity? Entity;
        public object? Object;
        public Kind Kind = (Kind)(-1);
        public int Layer;
        public int Seen;
        public float X;
        public float Y;
        public Body? Body;
        public Fixture? Solid;
    }
}
