using System;

namespace LevelBuilder
{
    /// <summary>Monster skin names and values, and the boss tile of each boss skin.</summary>
    public static class MonsterNames
    {
        public static readonly string[] SKINS =
        {
            "MushRoom", "Bee", "GreenJelly", "Coin", "Pacman", "Bat", "YellowFire", "Bomb", "Snow", "BlueFire",
            "Penguin", "Robot", "OrangeJelly", "Squid", "BossForest", "BossGalaxy", "BossFire", "BossIce",
        };

        public static int SkinOf(string name)
        {
            return Array.IndexOf(SKINS, name);
        }

        /// <summary>The map tile that places the boss of that skin, or -1 for an ordinary skin.</summary>
        public static int BossTile(string name)
        {
            return name switch
            {
                "BossForest" => 190,
                "BossFire" => 191,
                "BossIce" => 192,
                "BossGalaxy" => 193,
                _ => -1,
            };
        }
    }
}
