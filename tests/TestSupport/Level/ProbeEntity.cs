/*
 * Hooks into its own UpdateComponent when created, so a test can observe begin, update and end
 * without writing an entity class. Each callback updates its counter and then invokes the matching
 * optional hook.
 */
using System;
using App;

namespace TestSupport.Level;

/// <summary>A test entity that counts its callbacks and runs optional hooks from them.</summary>
public sealed class ProbeEntity : Entity
{
    public int CreateCount { get; private set; }
    public int BeginCount { get; private set; }
    public int UpdateCount { get; private set; }
    public int EndCount { get; private set; }
    public float LastDelta { get; private set; }

    public Action<ProbeEntity>? Began { get; set; }
    public Action<ProbeEntity, float>? Updated { get; set; }
    public Action<ProbeEntity>? Ended { get; set; }

    /// <summary>
    /// The entity's object must already carry an UpdateComponent when OnCreate runs, as the lookup
    /// is not checked for null.
    /// </summary>
    public UpdateComponent Updater => GameObject.GetComponent<UpdateComponent>()!;

    protected override void OnCreate()
    {
        CreateCount++;
        Updater
            .OnBegin(() =>
            {
                BeginCount++;
                Began?.Invoke(this);
            })
            .OnUpdate(delta =>
            {
                // Count and delta are stored before the hook runs, so a hook reading them sees the
                // current update included.
                UpdateCount++;
                LastDelta = delta;
                Updated?.Invoke(this, delta);
            })
            .OnEnd(() =>
            {
                EndCount++;
                Ended?.Invoke(this);
            });
    }
}
