using System;
using System.Threading;
using System.Threading.Tasks;
using Xunit;

namespace TestSupport.Garbling;

/// <summary>
/// Runs a reader over garbled copies of a file, each within a time bound: a copy passes when the reader accepts
/// it or refuses it with an error that <c>isRefusal</c> accepts (its own kind, naming file and field). Any other
/// error, or a copy that outlasts the bound, fails with the copy's number and its first characters.
/// </summary>
public static class GarbledRun
{
    /// <summary>Reads <paramref name="count"/> garbled copies of <paramref name="text"/>; answers how many were
    /// refused.</summary>
    public static int Check(string text, int seed, int count, Action<string> read, Func<Exception, bool> isRefusal,
        double boundSeconds = 5)
    {
        var refused = 0;
        var index = 0;
        foreach (var copy in Garbler.Copies(text, seed, count))
        {
            var run = Task.Run(() => read(copy));
            using (var bound = new CancellationTokenSource())
            {
                var first = Task.WhenAny(run, Task.Delay(TimeSpan.FromSeconds(boundSeconds), bound.Token)).Result;
                bound.Cancel();
                if (first != run)
                {
                    Assert.Fail("Garbled copy " + index + " did not end within " + boundSeconds + " s: " + Describe(copy));
                }
            }
            if (run.Exception?.InnerException is { } error)
            {
                if (!isRefusal(error))
                {
                    Assert.Fail("Garbled copy " + index + " escaped as " + error + Environment.NewLine + Describe(copy));
                }
                refused++;
            }
            index++;
        }
        return refused;
    }

    /// <summary>Whether <paramref name="error"/> is a <typeparamref name="T"/> whose message holds every one of
    /// <paramref name="words"/>.</summary>
    public static bool Is<T>(Exception error, params string[] words) where T : Exception
    {
        if (error is not T)
        {
            return false;
        }
        foreach (var word in words)
        {
            if (!error.Message.Contains(word, StringComparison.Ordinal))
            {
                return false;
            }
        }
        return true;
    }

    private static string Describe(string copy) => copy.Length <= 2000 ? copy : copy.Substring(0, 2000) + "...";
}
