using System;
using System.Threading.Tasks;
using Engine.Diagnostics;
using Tamb;

namespace App;

/// <summary>
/// A screen's running flow: at most one at a time, so a second press while a fade, a screen load or a dialog opens does
/// nothing. A flow that faults is logged (message, then stack trace) and frees the screen for the next press.
/// </summary>
public sealed class ScreenFlow
{
    private bool _running;

    /// <summary>Whether a flow runs now; the screen's buttons ignore presses meanwhile.</summary>
    public bool IsRunning => _running;

    /// <summary>Starts <paramref name="flow"/> without waiting for it, unless one runs; false when refused.</summary>
    public bool TryStart(Func<Task> flow)
    {
        if (_running)
        {
            return false;
        }
        _running = true;
        Utils.NoAwait(async () =>
        {
            try
            {
                await flow();
            }
            catch (Exception e)
            {
                LogError(e);
            }
            finally
            {
                _running = false;
            }
        });
        return true;
    }

    /// <summary>Writes a fault of a screen change to the error log as two entries: its message, then its stack
    /// trace.</summary>
    public static void LogError(Exception e)
    {
        Log.Error(e.Message);
        Log.Error(e.StackTrace ?? "");
    }
}
