namespace Platform.Ads;

/// <summary>Who watches the simulated network's full-screen ads: the window's overlay, or a policy in headless and
/// scripted runs. <see cref="Show"/> is called on whichever thread asked for the show and must not block; the
/// viewer ends the show later through the <see cref="AdShow"/>, from any thread.</summary>
public interface IAdViewer
{
    /// <summary>A test ad starts.</summary>
    void Show(AdShow show);
}
