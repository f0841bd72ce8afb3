using System;
using App;

namespace TestSupport.Level;

/// <summary>A second test entity class, for per-class lists.</summary>
public sealed class ProbeMarker : Entity
{
    public int CreateCount { get; private set; }
    public int BeginCount { get; private set; }
    public int UpdateCount { get; private set; }
    public int EndCount { get; private set; }
    public float LastDelta { get; private set; }

    public Action<ProbeMarker>? Began { get; set; }
    public Action<ProbeMarker, float>? Updated { get; set; }
    public Action<ProbeMarker>? Ended { get; set; }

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
