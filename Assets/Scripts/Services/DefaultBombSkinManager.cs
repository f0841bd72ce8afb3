/*
 * Fits the shared SkinManager base to bomb skins by passing it the record key and a shop order
 * without Pixel, and by overriding the hooks that supply the catalogue, the first record and
 * access to the record's fields.
 */
using System.Collections.Generic;
using Tamb;

namespace App;

/// <summary>Bomb skins: a new player owns and uses <see cref="BombSkin.Default"/>.</summary>
public sealed class DefaultBombSkinManager : SkinManager<BombSkin, DefaultBombSkinManager.Data>, IBombSkinManager
{
    public const string DATA_KEY = "skin_bomb_data";

    // The shop order differs from both the enumeration and the catalogue.
    private static readonly BombSkin[] _shopOrder =
    {
        BombSkin.Default, BombSkin.Skull, BombSkin.Purple, BombSkin.Duck, BombSkin.Pig, BombSkin.Frog,
        BombSkin.Blue, BombSkin.Rainbow,
    };

    /// <summary>The saved record.</summary>
    public sealed class Data
    {
        public BombSkin currentBombSkin;
        public List<BombSkin> ownedSkins = new();
    }

    public DefaultBombSkinManager(IDataManager dataManager)
        : base(dataManager, DATA_KEY, _shopOrder)
    {
    }

    protected override SkinHelper.Config CreateCatalogue() => SkinHelper.GetBombSkinConfig();

    protected override Data CreateDefault() => new()
    {
        currentBombSkin = BombSkin.Default,
        ownedSkins = { BombSkin.Default },
    };

    protected override BombSkin GetCurrent(Data data) => data.currentBombSkin;

    protected override void SetCurrent(Data data, BombSkin skin) => data.currentBombSkin = skin;

    /// <summary>
    /// A record whose list is null gets a new empty one, assigned back to the field so that skins
    /// added through the returned list stay in the record.
    /// </summary>
    protected override List<BombSkin> GetOwned(Data data) => data.ownedSkins ??= new List<BombSkin>();
}
