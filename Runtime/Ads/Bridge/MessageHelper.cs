namespace Tamb.Internal;

/// <summary>The bridge tags of one native ad: prefix + "_" + verb + "_" + ad id.</summary>
public sealed class MessageHelper
{
    private readonly string _prefix;
    private readonly string _adId;

    /// <summary>The tags of the ad <paramref name="adId"/> under <paramref name="prefix"/>.</summary>
    public MessageHelper(string prefix, string adId)
    {
        _prefix = prefix;
        _adId = adId;
    }

    /// <summary>The loaded query.</summary>
    public string IsLoaded => Tag("isLoaded");

    /// <summary>The load request.</summary>
    public string Load => Tag("load");

    /// <summary>The show request.</summary>
    public string Show => Tag("show");

    /// <summary>The visibility request.</summary>
    public string SetVisible => Tag("setVisible");

    /// <summary>The top-left corner request.</summary>
    public string SetPosition => Tag("setPosition");

    /// <summary>The size request.</summary>
    public string SetSize => Tag("setSize");

    /// <summary>The loaded event.</summary>
    public string OnLoaded => Tag("onLoaded");

    /// <summary>The load failure event.</summary>
    public string OnFailedToLoad => Tag("onFailedToLoad");

    /// <summary>The show failure event.</summary>
    public string OnFailedToShow => Tag("onFailedToShow");

    /// <summary>The click event.</summary>
    public string OnClicked => Tag("onClicked");

    /// <summary>The close event.</summary>
    public string OnClosed => Tag("onClosed");

    private string Tag(string verb) => _prefix + "_" + verb + "_" + _adId;
}
