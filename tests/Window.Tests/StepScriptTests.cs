/*
 * Checks how StepScript.Parse turns text into steps and how it rejects lines it cannot read, and
 * that HostOptions.Parse keeps the script's path. The tests only parse strings, so no script file
 * has to exist.
 */
using System;
using Host;
using Xunit;

namespace Window.Tests;

public sealed class StepScriptTests
{
    [Fact]
    public void EveryKindOfStepIsReadInOrder()
    {
        // The text also covers a trailing # comment, an empty line and a path with a space, none
        // of which may add or split a step.
        var script = StepScript.Parse("until opened 1\nuntil completed # the end\nuntil failed\nwait 40\n" +
            "press BoosterItem1/BuyButton\npress? OkButton\n\nshot /tmp/a b.png\n");

        Assert.Equal(new[]
        {
            new StepScript.Step(StepScript.Kind.UntilOpened, 1, ""),
            new StepScript.Step(StepScript.Kind.UntilCompleted, 0, ""),
            new StepScript.Step(StepScript.Kind.UntilFailed, 0, ""),
            new StepScript.Step(StepScript.Kind.Wait, 40, ""),
            new StepScript.Step(StepScript.Kind.Press, 0, "BoosterItem1/BuyButton"),
            new StepScript.Step(StepScript.Kind.PressIfShown, 0, "OkButton"),
            new StepScript.Step(StepScript.Kind.Shot, 0, "/tmp/a b.png"),
        }, script.Steps);
    }

    /// <summary>
    /// The second case has a good first line, so the reported number must follow the line that
    /// fails.
    /// </summary>
    [Theory]
    [InlineData("wait soon", "line 1")]
    [InlineData("wait 4\npress", "line 2")]
    [InlineData("until later", "line 1")]
    [InlineData("until opened one", "line 1")]
    [InlineData("jump 3", "line 1")]
    public void AStepThatCannotBeReadNamesItsLine(string text, string line)
    {
        var error = Assert.Throws<FormatException>(() => StepScript.Parse(text));

        Assert.Contains(line, error.Message);
    }

    [Fact]
    public void TheStepsOptionIsRead() =>
        Assert.Equal("/tmp/run.steps", HostOptions.Parse(new[] { "--steps", "/tmp/run.steps" }).StepsPath);
}
