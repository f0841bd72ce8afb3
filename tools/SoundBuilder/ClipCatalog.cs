/*
 * Holds the clip names as two fixed lists, effects and music, without folder or file extension.
 */
namespace SoundBuilder
{
    /// <summary>Every clip the game's audio table names, by file name.</summary>
    public static class ClipCatalog
    {
        /// <summary>
        /// Each name here starts with "sfx-". The field is readonly but its elements are not, so
        /// callers must treat the array as fixed.
        /// </summary>
        public static readonly string[] SOUNDS =
        {
            "sfx-click", "sfx-character-die", "sfx-character-hit", "sfx-bomb-plant", "sfx-bomb-explosion",
            "sfx-enter-door", "sfx-level-completed", "sfx-level-failed", "sfx-monster-hit", "sfx-pick-booster",
            "sfx-pick-heart", "sfx-pick-skate", "sfx-countdown", "sfx-reward-coin-gem", "sfx-buying-success",
            "sfx-not-enough-coin-gem",
        };

        /// <summary>
        /// Each name here starts with "bgm-"; the same rule on changing elements holds.
        /// </summary>
        public static readonly string[] MUSIC =
        {
            "bgm-menu", "bgm-forest-1", "bgm-forest-2", "bgm-forest-boss", "bgm-lava-1", "bgm-lava-2",
            "bgm-lava-boss", "bgm-ice-1", "bgm-ice-2", "bgm-ice-boss", "bgm-galaxy-1", "bgm-galaxy-2",
            "bgm-galaxy-boss", "bgm-theme-transition",
        };
    }
}
