/*
 * Builds the hero and bomb skin catalogues as plain rows of id, shown name and gem cost. A new
 * object with new rows is built on each call, so a caller that alters its copy changes no other.
 * SkinManager looks rows up by id.
 */
using System.Collections.Generic;

namespace App;

/// <summary>The hero and bomb skin catalogues (id, shown name, gem cost), in catalogue order.</summary>
public static class SkinHelper
{
    /// <summary>A skin catalogue.</summary>
    public sealed class Config
    {
        /// <summary>
        /// Must start as a list, because the catalogue initializers below add their rows to it
        /// rather than assign a new one.
        /// </summary>
        public List<SkinConfig> skins = new();
    }

    /// <summary>One catalogue row; <see cref="id"/> is the skin's enumeration name.</summary>
    public sealed class SkinConfig
    {
        /// <summary>
        /// Compared as exact, case-sensitive text with the enum member's name, so renaming only one
        /// of the two makes stored skins of that id unknown.
        /// </summary>
        public string id = string.Empty;
        public string name = string.Empty;
        public int cost;
    }

    public static Config GetHeroSkinConfig() => new()
    {
        skins =
        {
            Row("Zoro", "ZORO", 0),
            Row("Helmer", "HELMER", 0),
            Row("Serena", "SERENA", 0),
            Row("Artemis", "ARTEMIS", 400),
            Row("Louisa", "LOUSIA", 400),
            Row("Oriana", "ORIANA", 500),
            Row("Barnaby", "BARNABY", 500),
        },
    };

    public static Config GetBombSkinConfig() => new()
    {
        skins =
        {
            Row("Default", "DEFAULT", 0),
            Row("Skull", "SKULL", 0),
            Row("Purple", "PURPLE", 0),
            Row("Pig", "PIG", 80),
            Row("Duck", "DUCK", 80),
            Row("Frog", "FROG", 80),
            Row("Blue", "BLUE", 80),
            Row("Rainbow", "RAINBOW", 160),
        },
    };

    private static SkinConfig Row(string id, string name, int cost) => new() { id = id, name = name, cost = cost };
}
