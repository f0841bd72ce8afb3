using System;
using System.Collections.Generic;

namespace TestSupport.Ads;

/// <summary>How a scripted native ad answers a load.</summary>
public enum LoadScript
{
    Fill,
    Fail,
    Never,
    Throw,
}

/// <summary>How a scripted native ad's show ends.</summary>
public enum ShowScript
{
    Watch,
    CloseEarly,
    FailToShow,
    NeverClose,
}

/// <summary>One native ad of the scripted layer: answers "_isLoaded_", "_load_" and "_show_" as scripted.</summary>
public sealed class ScriptedAd
{
    public const string FAILURE = "{\"code\":3,\"message\":\"No fill\"}";

    private readonly ScriptedAdLayer _layer;
    private string _prefix = string.Empty;

    internal ScriptedAd(ScriptedAdLayer layer, string id)
    {
        _layer = layer;
        Id = id;
    }

    public string Id { get; }

    /// <summary>Whether the native side holds a loaded ad.</summary>
    public bool NativeLoaded { get; set; }

    /// <summary>The outcomes of the next loads, in order; after them, <see cref="Load"/>.</summary>
    public Queue<LoadScript> NextLoads { get; } = new();

    public LoadScript Load { get; set; } = LoadScript.Fill;

    public double LoadSeconds { get; set; } = 0.5;

    public ShowScript Show { get; set; } = ShowScript.Watch;

    public double ShowSeconds { get; set; } = 5;

    public int Loads { get; private set; }

    public int Shows { get; private set; }

    /// <summary>The tag of a per-ad message or event ("load", "onClosed", ...).</summary>
    public string Tag(string verb) => _prefix + "_" + verb + "_" + Id;

    /// <summary>Called when the system's ad object for this native ad is created under <paramref name="prefix"/>.</summary>
    public void Attach(string prefix)
    {
        _prefix = prefix;
        _layer.Answer(Tag("isLoaded"), _ => NativeLoaded ? "true" : "false");
        _layer.Answer(Tag("load"), _ => OnLoad());
        _layer.Answer(Tag("show"), _ => OnShow());
    }

    private string OnLoad()
    {
        Loads++;
        var script = NextLoads.Count > 0 ? NextLoads.Dequeue() : Load;
        switch (script)
        {
            case LoadScript.Fill:
                _layer.Send(Tag("onLoaded"), string.Empty, LoadSeconds, () => NativeLoaded = true);
                break;
            case LoadScript.Fail:
                _layer.Send(Tag("onFailedToLoad"), FAILURE, LoadSeconds);
                break;
            case LoadScript.Throw:
                throw new InvalidOperationException("The plugin layer refused the load");
        }
        return string.Empty;
    }

    private string OnShow()
    {
        Shows++;
        var wasLoaded = NativeLoaded;
        NativeLoaded = false;
        if (!wasLoaded || Show == ShowScript.FailToShow)
        {
            _layer.Send(Tag("onFailedToShow"), "{\"code\":1,\"message\":\"Not ready\"}", 0.1);
        }
        else if (Show != ShowScript.NeverClose)
        {
            _layer.Send(Tag("onClosed"), Show == ShowScript.Watch ? "true" : "false", ShowSeconds);
        }
        return string.Empty;
    }
}
