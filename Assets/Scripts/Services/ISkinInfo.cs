namespace App;

/// <summary>A live view of one skin for the skin screen.</summary>
public interface ISkinInfo
{
    /// <summary>The name shown to the player.</summary>
    string Name { get; }

    /// <summary>Always empty.</summary>
    string Description { get; }

    /// <summary>Price in gems.</summary>
    int Cost { get; }

    /// <summary>Whether the player owns the skin; setting it changes ownership on the service.</summary>
    bool IsOwned { get; set; }

    /// <summary>Whether the skin is the equipped one.</summary>
    bool IsSelected { get; }
}
