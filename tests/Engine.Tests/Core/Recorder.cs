/*
 * Writes entries such as "child.create". Recorders on different objects can be given the same
 * list, so its order shows how callbacks interleave across a tree. The list is kept by reference,
 * which lets a test clear it midway.
 */
using System.Collections.Generic;
using Engine.Core;

namespace Engine.Tests.Core;

/// <summary>Component that records its lifecycle callbacks into a shared list.</summary>
internal sealed class Recorder : Component
{
    private readonly List<string> _log;
    private readonly string _tag;

    public Recorder(List<string> log, string tag)
    {
        _log = log;
        _tag = tag;
    }

    protected override void OnCreate() => _log.Add(_tag + ".create");
    protected override void OnEnable() => _log.Add(_tag + ".enable");
    protected override void OnDisable() => _log.Add(_tag + ".disable");
    protected override void OnStart() => _log.Add(_tag + ".start");
    protected override void OnUpdate(float deltaTime) => _log.Add(_tag + ".update");
    protected override void OnDestroyed() => _log.Add(_tag + ".destroy");
}
