using System.Collections.Generic;
using Engine.Core;

namespace App.Tests.Startup;

/// <summary>A level screen's controller that records the calls made on it.</summary>
internal sealed class ProbeLevelScreen : Component
{
    public List<string> Calls { get; } = new();

    public void LoadLevel(int level) => Calls.Add("LoadLevel " + level);

    public void ShowIntro() => Calls.Add("ShowIntro");
}
