/*
 * Fits the shared SkinManager base to hero skins: the constructor hands over the record key and
 * the shop order, which leaves out Pixel, and the overrides supply the catalogue, the first record
 * and access to its fields.
 */
using System.Collections.Generic;
using Tamb;

namespace App;

/// <summary>Hero skins: a new player owns and wears <see cref="CharacterSkin.Zoro"/>.</summary>
public sealed class DefaultHeroSkinManager : SkinManager<CharacterSkin, DefaultHeroSkinManager.Data>,
    IHeroSkinManager
{
    public const string DATA_KEY = "skin_data";

    private static readonly CharacterSkin[] _shopOrder =
    {
        CharacterSkin.Zoro, CharacterSkin.Helmer, CharacterSkin.Serena, CharacterSkin.Artemis,
        CharacterSkin.Louisa, CharacterSkin.Oriana, CharacterSkin.Barnaby,
    };

    /// <summary>The saved record.</summary>
    public sealed class Data
    {
        public CharacterSkin currentCharacterSkin;
        public List<CharacterSkin> ownedSkins = new();
    }

    public DefaultHeroSkinManager(IDataManager dataManager)
        : base(dataManager, DATA_KEY, _shopOrder)
    {
    }

    protected override SkinHelper.Config CreateCatalogue() => SkinHelper.GetHeroSkinConfig();

    /// <summary>
    /// The inner braces add Zoro to the list the field initializer has already made; they do not
    /// assign a new list.
    /// </summary>
    protected override Data CreateDefault() => new()
    {
        currentCharacterSkin = CharacterSkin.Zoro,
        ownedSkins = { CharacterSkin.Zoro },
    };

    protected override CharacterSkin GetCurrent(Data data) => data.currentCharacterSkin;

    protected override void SetCurrent(Data data, CharacterSkin skin) => data.currentCharacterSkin = skin;

    /// <summary>
    /// Returning a detached list in place of a null one would lose later additions, so the
    /// replacement is stored in the record first.
    /// </summary>
    protected override List<CharacterSkin> GetOwned(Data data) => data.ownedSkins ??= new List<CharacterSkin>();
}
