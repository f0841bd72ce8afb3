using System;
using System.Numerics;

namespace App;

/// <summary>A move controller reading its direction from a function (the on-screen joystick's).</summary>
public sealed class BridgeMoveController : IMoveController
{
    private readonly Func<Vector2> _controller;

    public BridgeMoveController(Func<Vector2> controller)
    {
        _controller = controller;
    }

    public Vector2 Direction => _controller();
}
