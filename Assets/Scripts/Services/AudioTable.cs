/*
 * Maps audio ids to a clip path and one of three volume levels. Create builds a new dictionary on
 * each call, so a caller may change its copy without affecting another's. The keys are boxed enum
 * values, which match by enum type and value, so a lookup needs an Audio member and not its bare
 * number. Entries are set through the indexer, so listing an id twice would silently keep the
 * later entry instead of throwing.
 */
using System;
using System.Collections.Generic;
using Tamb;

namespace App;

/// <summary>The clip path and volume of every <see cref="Audio"/> id, handed to the audio service at start-up.</summary>
public static class AudioTable
{
    /// <summary>
    /// Shared by the effects other than the three pickups; changing it shifts them all together.
    /// </summary>
    private const float SOUND = 1f;
    /// <summary>
    /// Half the level of the other effects, used for the booster, heart and skate pickups.
    /// </summary>
    private const float PICK = 0.5f;
    /// <summary>
    /// Used by the bgm clips, including the menu and the theme transition, which keeps them below
    /// both effect levels.
    /// </summary>
    private const float MUSIC = 0.3f;

    /// <summary>A fresh table: sounds 0 to 12, then 27 to 29, then the music 13 to 26.</summary>
    public static Dictionary<Enum, IAudioInfo> Create() => new()
    {
        [Audio.Click] = new AudioInfo("Audio/sfx-click", SOUND),
        [Audio.CharacterDie] = new AudioInfo("Audio/sfx-character-die", SOUND),
        [Audio.CharacterHit] = new AudioInfo("Audio/sfx-character-hit", SOUND),
        [Audio.BombPlant] = new AudioInfo("Audio/sfx-bomb-plant", SOUND),
        [Audio.BombExplosion] = new AudioInfo("Audio/sfx-bomb-explosion", SOUND),
        [Audio.EnterDoor] = new AudioInfo("Audio/sfx-enter-door", SOUND),
        [Audio.LevelCompleted] = new AudioInfo("Audio/sfx-level-completed", SOUND),
        [Audio.LevelFailed] = new AudioInfo("Audio/sfx-level-failed", SOUND),
        [Audio.MonsterHit] = new AudioInfo("Audio/sfx-monster-hit", SOUND),
        [Audio.PickBooster] = new AudioInfo("Audio/sfx-pick-booster", PICK),
        [Audio.PickHeart] = new AudioInfo("Audio/sfx-pick-heart", PICK),
        [Audio.PickSkate] = new AudioInfo("Audio/sfx-pick-skate", PICK),
        [Audio.Countdown] = new AudioInfo("Audio/sfx-countdown", SOUND),
        [Audio.Rewarded] = new AudioInfo("Audio/sfx-reward-coin-gem", SOUND),
        [Audio.BuyingSuccess] = new AudioInfo("Audio/sfx-buying-success", SOUND),
        [Audio.NotEnoughCoinGem] = new AudioInfo("Audio/sfx-not-enough-coin-gem", SOUND),
        [Audio.Menu] = new AudioInfo("Audio/bgm-menu", MUSIC),
        [Audio.Forest1] = new AudioInfo("Audio/bgm-forest-1", MUSIC),
        [Audio.Forest2] = new AudioInfo("Audio/bgm-forest-2", MUSIC),
        [Audio.ForestBoss] = new AudioInfo("Audio/bgm-forest-boss", MUSIC),
        [Audio.Lava1] = new AudioInfo("Audio/bgm-lava-1", MUSIC),
        [Audio.Lava2] = new AudioInfo("Audio/bgm-lava-2", MUSIC),
        [Audio.LavaBoss] = new AudioInfo("Audio/bgm-lava-boss", MUSIC),
        [Audio.Ice1] = new AudioInfo("Audio/bgm-ice-1", MUSIC),
        [Audio.Ice2] = new AudioInfo("Audio/bgm-ice-2", MUSIC),
        [Audio.IceBoss] = new AudioInfo("Audio/bgm-ice-boss", MUSIC),
        [Audio.Galaxy1] = new AudioInfo("Audio/bgm-galaxy-1", MUSIC),
        [Audio.Galaxy2] = new AudioInfo("Audio/bgm-galaxy-2", MUSIC),
        [Audio.GalaxyBoss] = new AudioInfo("Audio/bgm-galaxy-boss", MUSIC),
        [Audio.TransitionTheme] = new AudioInfo("Audio/bgm-theme-transition", MUSIC),
    };
}
