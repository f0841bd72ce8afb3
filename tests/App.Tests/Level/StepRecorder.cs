using System.Collections.Generic;

namespace App.Tests.Level;

/// <summary>An activity that records the step lengths it is run with.</summary>
internal sealed class StepRecorder : IActivity
{
    public List<float> Steps { get; } = new();

    public void ProcessUpdate(float delta) => Steps.Add(delta);
}
