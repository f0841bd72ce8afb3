using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A bare world with one level root carrying a physics scene, and builders for boxes on it.</summary>
internal sealed class PhysicsTestLevel
{
    public PhysicsTestLevel(World? world = null, string name = "Level")
    {
        World = world ?? new World();
        Root = World.CreateObject(name);
        Scene = Root.AddComponent<PhysicsScene>();
        Scene.Layers = TestLayers.Table;
    }

    public World World { get; }
    public GameObject Root { get; }
    public PhysicsScene Scene { get; }
    public List<string> Log { get; } = new();

    /// <summary>A 1 x 1 solid block with no body on the named layer.</summary>
    public GameObject Block(string name, float x, float y, string layer = TestLayers.DEFAULT) =>
        Box(name, x, y, 1f, layer, false, null);

    /// <summary>An object with a box collider (and a body when a type is given) and a contact recorder.</summary>
    public GameObject Box(string name, float x, float y, float size, string layer, bool trigger, BodyType? body,
        GameObject? parent = null)
    {
        var obj = new GameObject(name);
        obj.Transform.LocalPosition = new Vector3(x, y, 0);
        obj.Layer = TestLayers.Table.NameToLayer(layer);
        if (body.HasValue)
        {
            obj.AddComponent(new Rigidbody2D { BodyType = body.Value });
        }
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(size, size), IsTrigger = trigger });
        obj.AddComponent(new ContactRecorder(Log));
        obj.SetParent(parent ?? Root);
        return obj;
    }

    /// <summary>The hero: a dynamic body with a solid 0.8 box on the named mover layer.</summary>
    public GameObject Hero(float x, float y, string layer = TestLayers.NORMAL, string name = "hero") =>
        Box(name, x, y, TestLayers.MOVER_BOX, layer, false, BodyType.Dynamic);

    public void Step(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Scene.Simulate(1f / 60f);
        }
    }

    /// <summary>Steps once and returns the contact log of that step, then clears it.</summary>
    public string StepLog()
    {
        Log.Clear();
        Step();
        var text = string.Join(", ", Log);
        Log.Clear();
        return text;
    }

    public static Vector2 Position(GameObject obj) => new(obj.Transform.Position.X, obj.Transform.Position.Y);
}

/// <summary>Records contacts as "receiver+other" / "receiver-other" and runs optional hooks.</summary>
internal sealed class ContactRecorder : Component, ITriggerListener
{
    private readonly List<string> _log;

    public ContactRecorder(List<string> log)
    {
        _log = log;
    }

    public Action<Collider2D>? OnEnter { get; set; }
    public Action<Collider2D>? OnExit { get; set; }
    public int Enters { get; private set; }
    public int Exits { get; private set; }

    public void OnTriggerEnter(Collider2D other)
    {
        Enters++;
        _log.Add(GameObject.Name + "+" + other.GameObject.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit(Collider2D other)
    {
        Exits++;
        _log.Add(GameObject.Name + "-" + other.GameObject.Name);
        OnExit?.Invoke(other);
    }
}
