using System;
using App;

namespace TestSupport.Level;

/// <summary>A second test entity class, for per-class lists; reports only its end.</summary>
public sealed class ProbeMarker : Entity
{
    public Action<ProbeMarker>? Ended { get; set; }

    protected override void OnCreate() =>
        GameObject.GetComponent<UpdateComponent>()!.OnEnd(() => Ended?.Invoke(this));
}
