using System.Collections;

namespace Engine.Core;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Lifecycle: <see cref="OnCreate"/> the first time the object
/// is active in an attached hierarchy, <see cref="OnEnable"/>/<see cref="OnDisable"/> as it becomes active or
/// inactive, <see cref="OnStart"/> before the first update, <see cref="OnUpdate"/> every frame while active and
/// enabled, <see cref="OnDestroyed"/> when the object is destroyed.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;

    /// <summary>The object this component is attached to.</summary>
    public GameObject GameObject => _gameObject!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => _gameObject!.Transform;

    /// <summary>Whether the component takes updates. Disabled components keep their other callbacks.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The world the object lives in, or none while it is detached.</summary>
    public World? World => _gameObject?.World;

    /// <summary>Whether the component is enabled and its object active in an attached hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && _gameObject != null && _gameObject.ActiveInHierarchy;

    internal bool IsCreated { get; set; }
    internal bool IsStarted { get; set; }
    internal bool IsEnabledCalled { get; set; }

    internal void Attach(GameObject gameObject) => _gameObject = gameObject;

    internal void InvokeCreate() => OnCreate();
    internal void InvokeEnable() => OnEnable();
    internal void InvokeDisable() => OnDisable();
    internal void InvokeStart() => OnStart();
    internal void InvokeUpdate(float deltaTime) => OnUpdate(deltaTime);
    internal void InvokeDestroyed() => OnDestroyed();

    /// <summary>Starts an engine routine owned by this component's object; its first step runs at once.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var world = World ?? throw new System.InvalidOperationException(
            "Cannot start a routine on " + GameObject.Name + ": the object is not in a world");
        return world.Routines.Start(this, steps);
    }

    /// <summary>Stops every routine that this component started.</summary>
    public void StopAllRoutines() => World?.Routines.StopAll(this);

    /// <summary>Called once, the first time the object is active in an attached hierarchy.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Called each time the object becomes active in an attached hierarchy (after OnCreate).</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Called each time the object stops being active in its hierarchy.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>Called once, before the first update.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Called every frame with the frame's delta time (seconds).</summary>
    protected virtual void OnUpdate(float deltaTime)
    {
    }

    /// <summary>Called once when the object is destroyed.</summary>
    protected virtual void OnDestroyed()
    {
    }
}
