using System.Collections.Generic;

namespace Platform.Ads;

/// <summary>
/// The window's viewer: the layer's thread hands each show over here under a lock, and the overlay on the main
/// thread takes them one at a time (<see cref="AdOverlay"/>); nothing here touches the window. With a
/// <see cref="Policy"/> (scripted runs) the overlay ends each show by it on frame time; without one the player
/// does.
/// </summary>
public sealed class WindowAdViewer : IAdViewer
{
    private readonly object _lock = new();
    private readonly Queue<AdShow> _waiting = new();

    /// <summary>A viewer; <paramref name="policy"/> decides each show in scripted runs, none leaves it to the
    /// player.</summary>
    public WindowAdViewer(ViewerPolicy? policy = null)
    {
        Policy = policy;
    }

    /// <summary>How shows end in a scripted run; none: the player decides.</summary>
    public ViewerPolicy? Policy { get; }

    /// <inheritdoc />
    public void Show(AdShow show)
    {
        lock (_lock) _waiting.Enqueue(show);
    }

    /// <summary>The next show waiting to be drawn, or none (main thread).</summary>
    internal AdShow? Take()
    {
        lock (_lock) return _waiting.Count > 0 ? _waiting.Dequeue() : null;
    }
}
