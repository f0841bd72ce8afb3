using System.Collections.Generic;
using Tamb;

namespace App;

/// <summary>Owned and equipped bomb skins, saved under "skin_bomb_data".</summary>
[Service("IBombSkinManager")]
public interface IBombSkinManager : IService
{
    /// <summary>The equipped skin; setting it does not check ownership.</summary>
    BombSkin CurrentSkin { get; set; }

    /// <summary>Adds the skin to, or removes it from, the owned skins.</summary>
    void SetOwned(BombSkin skin, bool owned);

    /// <summary>The listed skins in shop order (the same list every time).</summary>
    IReadOnlyList<BombSkin> AllSkins { get; }

    /// <summary>A live view of a listed skin; fails for a skin without a catalogue row.</summary>
    ISkinInfo GetInfo(BombSkin skin);
}
