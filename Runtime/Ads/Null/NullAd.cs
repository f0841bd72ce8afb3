using System;
using System.Threading.Tasks;

namespace Tamb;

/// <summary>An ad with no network behind it: never loaded; a load takes a second and ends at random; it
/// never dispatches an event.</summary>
public class NullAd : ObserverManager<AdObserver>, IAd
{
    private const int WAIT_MILLISECONDS = 1000;

    /// <summary>A null ad whose waits run on <paramref name="time"/> and whose outcomes come from
    /// <paramref name="random"/>.</summary>
    public NullAd(TimeProvider time, Random random)
    {
        Time = time;
        Random = random;
    }

    /// <summary>The time source of the waits.</summary>
    protected TimeProvider Time { get; }

    /// <summary>The source of the outcomes.</summary>
    protected Random Random { get; }

    /// <inheritdoc />
    public bool IsLoaded => false;

    /// <inheritdoc />
    public async Task<bool> Load()
    {
        await Wait();
        return Random.Next(2) == 0;
    }

    /// <inheritdoc />
    public void Destroy()
    {
    }

    /// <summary>The one-second wait of a load or a show.</summary>
    protected Task Wait() => Task.Delay(TimeSpan.FromMilliseconds(WAIT_MILLISECONDS), Time);
}
