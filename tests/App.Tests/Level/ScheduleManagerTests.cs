/*
 * Checks the timer manager, mostly through short text scripts that ScriptRun turns into calls and
 * logs as they fire. The rest call the manager directly for what a script cannot express: the key
 * numbers, the key handed to a callback, a rejected interval and a callback that throws. Time
 * moves only in ProcessUpdate, so nothing fires until a pass is run, not even a timer with delay
 * 0.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using Xunit;

namespace App.Tests.Level;

public class ScheduleManagerTests
{
    // Script: "loop NAME INTERVAL", "once NAME DELAY", "pass DELTA", "clear NAME", "clearall", and
    // "on NAME: COMMAND" to run COMMAND inside NAME's callback each time it fires.
    // Log: the name of each timer as it fires, "|" at the end of each pass.
    [Theory]
    [InlineData("loop a 2; pass 5; pass 1", "a a | a |")]
    [InlineData("once a 0; pass 1; pass 1", "a | |")]
    [InlineData("once a 0.5; pass 0.2; pass 0.3", "| a |")]
    [InlineData("loop a 1; loop b 1; pass 1", "a b |")]
    [InlineData("loop a 1; on a: once b 0.5; pass 1; pass 0.25; pass 0.25", "a | | b |")]
    [InlineData("loop a 1; on a: clear a; pass 3; pass 3", "a | |")]
    [InlineData("once a 1; once b 1; on a: clear b; pass 1; pass 1", "a | |")]
    [InlineData("once a 1; once b 1; on b: clear a; pass 1; pass 1", "a b | |")]
    [InlineData("loop a 1; on a: once b 0; on a: clear b; pass 1; pass 1", "a | a |")]
    [InlineData("once a 1; on a: once b 0; pass 1; clear b; pass 1", "a | |")]
    [InlineData("loop a 1; pass 1; clearall; pass 1", "a | |")]
    [InlineData("loop a 1; on a: clearall; loop b 1; pass 2; pass 2", "a | |")]
    [InlineData("once a 1; clear a; pass 1", "|")]
    [InlineData("clear z; once a 0; pass 0", "a |")]
    // A timer takes the place of the one cleared last: the level's replays rest on this order.
    [InlineData("loop a 1; loop b 1; loop c 1; clear b; loop d 1; pass 1", "a d c |")]
    [InlineData("loop a 1; loop b 1; loop c 1; clear a; clear c; loop d 1; loop e 1; pass 1", "e b d |")]
    [InlineData("once a 0; loop b 1; pass 0; loop c 1; pass 1", "a | c b |")]
    [InlineData("loop a 1; on a: once c 0; loop b 1; pass 1; clear a; pass 0; loop d 1; pass 1", "a b | c | d b |")]
    public void ScriptFiresAsExpected(string script, string expected)
    {
        var run = new ScriptRun();

        // In "loop a 2; pass 5; pass 1" the first pass fires a twice and keeps 1 left over, and
        // the second brings that to 2 and fires again. In "loop a 1; loop b 1; loop c 1; clear a;
        // clear c; loop d 1; loop e 1", d takes the place of c and e that of a, hence "e b d".
        run.Execute(script);

        // Trim drops the blank written after the last bar.
        Assert.Equal(expected, run.Log.ToString().Trim());
    }

    [Fact]
    public void KeysCountFromZeroAndClearAllDoesNotRestartThem()
    {
        var schedule = new DefaultScheduleManager();

        // Repeating and single timers draw their keys from one counter.
        Assert.Equal(0, schedule.Schedule(1, _ => { }));
        Assert.Equal(1, schedule.ScheduleOnce(1, _ => { }));
        schedule.ClearAll();
        // The counter runs on after ClearAll, so a key kept from before cannot hit a newer timer.
        Assert.Equal(2, schedule.ScheduleOnce(1, _ => { }));
    }

    [Fact]
    public void CallbacksReceiveTheirOwnKey()
    {
        var schedule = new DefaultScheduleManager();
        var received = new List<int>();
        // The first key of a new manager is 0, which is why the expected list starts with it.
        schedule.ScheduleOnce(0, received.Add);
        var key = schedule.Schedule(1, received.Add);

        schedule.ProcessUpdate(1);

        Assert.Equal(new[] { 0, key }, received);
    }

    [Fact]
    public void ARepeatingTimerNeedsAPositiveInterval()
    {
        var schedule = new DefaultScheduleManager();

        // A repeating timer fires once for each interval that fits into the elapsed time, and an
        // interval of zero would fit without end.
        Assert.Throws<ArgumentOutOfRangeException>(() => schedule.Schedule(0, _ => { }));
    }

    [Fact]
    public void AnExceptionInACallbackLeavesTheManagerWorking()
    {
        var schedule = new DefaultScheduleManager();
        var fired = new List<string>();
        // The callback below needs this variable before the second timer exists. It gets the real
        // key before the first pass, and the callback reads it only then.
        var cleared = -1;
        schedule.ScheduleOnce(0, _ =>
        {
            // Clears another timer in the middle of a pass and then throws, so both the clearing
            // and the end of the pass have to survive the exception.
            schedule.Clear(cleared);
            throw new InvalidOperationException("boom");
        });
        cleared = schedule.Schedule(1, _ => fired.Add("cleared"));

        Assert.Throws<InvalidOperationException>(() => schedule.ProcessUpdate(1));
        // Created after the failed pass: not held back as if a pass were still running.
        schedule.ScheduleOnce(0, _ => fired.Add("later"));
        schedule.ProcessUpdate(1);

        Assert.Equal(new[] { "later" }, fired);
        // Nothing is left: the throwing timer counts as spent, the cleared one is gone and the
        // late one has fired.
        Assert.Equal(0, schedule.Count);
    }

    private sealed class ScriptRun
    {
        private readonly DefaultScheduleManager _schedule = new();
        /// <summary>
        /// Holds the latest key under each name. Names stay after their timer ends, so a script can
        /// also clear a timer that has already fired.
        /// </summary>
        private readonly Dictionary<string, int> _keys = new();
        private readonly Dictionary<string, List<string>> _reactions = new();

        public StringBuilder Log { get; } = new();

        public void Execute(string script)
        {
            foreach (var raw in script.Split(';'))
            {
                var command = raw.Trim();
                // The blank after "on" keeps "once" from matching. Such a command is only stored,
                // so it must stand before the pass that is to trigger it.
                if (command.StartsWith("on ", StringComparison.Ordinal))
                {
                    var colon = command.IndexOf(':');
                    // For "on a: clear b" the colon is at 4, so one character from position 3
                    // gives "a", and the rest after the colon is "clear b".
                    var name = command.Substring(3, colon - 3).Trim();
                    if (!_reactions.TryGetValue(name, out var list))
                    {
                        _reactions[name] = list = new List<string>();
                    }
                    list.Add(command.Substring(colon + 1).Trim());
                }
                else
                {
                    Run(command);
                }
            }
        }

        private void Run(string command)
        {
            var parts = command.Split(' ');
            switch (parts[0])
            {
                case "loop":
                    _keys[parts[1]] = _schedule.Schedule(Number(parts[2]), _ => Fired(parts[1]));
                    break;
                case "once":
                    _keys[parts[1]] = _schedule.ScheduleOnce(Number(parts[2]), _ => Fired(parts[1]));
                    break;
                case "clear":
                    // An unknown name is sent on as 999, a key no script gets as far as, to show
                    // that clearing a missing timer does nothing.
                    _schedule.Clear(_keys.TryGetValue(parts[1], out var key) ? key : 999);
                    break;
                case "clearall":
                    _schedule.ClearAll();
                    break;
                case "pass":
                    _schedule.ProcessUpdate(Number(parts[1]));
                    // Written after the pass returns, so the names that fired in it stand before
                    // the bar.
                    Log.Append("| ");
                    break;
                default:
                    throw new ArgumentException("Unknown command " + command);
            }
        }

        private void Fired(string name)
        {
            Log.Append(name).Append(' ');
            if (_reactions.TryGetValue(name, out var reactions))
            {
                // Run has no "on" command, so a reaction can start or clear timers but cannot
                // change this list while it is being walked.
                foreach (var reaction in reactions)
                {
                    Run(reaction);
                }
            }
        }

        /// <summary>
        /// The invariant culture reads "0.5" the same way on a machine that uses a decimal comma.
        /// </summary>
        private static float Number(string text) => float.Parse(text, CultureInfo.InvariantCulture);
    }
}
