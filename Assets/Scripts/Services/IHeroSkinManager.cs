using System.Collections.Generic;
using Tamb;

namespace App;

/// <summary>Owned and equipped hero skins, saved under "skin_data".</summary>
[Service("IHeroSkinManager")]
public interface IHeroSkinManager : IService
{
    /// <summary>The equipped skin; setting it does not check ownership.</summary>
    CharacterSkin CurrentSkin { get; set; }

    /// <summary>Adds the skin to, or removes it from, the owned skins.</summary>
    void SetOwned(CharacterSkin skin, bool owned);

    /// <summary>The listed skins in shop order (the same list every time).</summary>
    IReadOnlyList<CharacterSkin> AllSkins { get; }

    /// <summary>A live view of a listed skin; fails for a skin without a catalogue row.</summary>
    ISkinInfo GetInfo(CharacterSkin skin);
}
