using System;
using System.Collections.Generic;
using Engine.Animation;
using Engine.Assets;

namespace App;

/// <summary>
/// The art tables the entity templates hand to their objects: animations, block sprites by tile and the hero's,
/// monsters' and bosses' skeletons. Loaded once per level screen; an empty set draws nothing (headless logic tests).
/// </summary>
public sealed class LevelArt
{
    private const string TILES_SHEET = "Sprites/Tiles#";

    private readonly ISpriteAnimatorConfig?[] _boosters;

    public LevelArt()
    {
        _boosters = new ISpriteAnimatorConfig?[Enum.GetValues<BoosterType>().Length];
    }

    public ISpriteAnimatorConfig? Bomb { get; private set; }

    public IReadOnlyList<MapSkinAnimation> Fire { get; private set; } = Array.Empty<MapSkinAnimation>();

    public ISpriteAnimatorConfig? Shield { get; private set; }

    /// <summary>The exit's own image, shown at the frame reached when it opens.</summary>
    public ISpriteAnimatorConfig? Exit { get; private set; }

    public ISpriteAnimatorConfig? ExitClosed { get; private set; }

    public ISpriteAnimatorConfig? ExitOpen { get; private set; }

    /// <summary>The block art: the first entry of a tile is its image.</summary>
    public IReadOnlyList<Block.MapTileSprite> Blocks { get; private set; } = Array.Empty<Block.MapTileSprite>();

    public SkeletonData? Hero { get; private set; }

    /// <summary>The monsters' skeleton: one skin per monster kind, named as the kind.</summary>
    public SkeletonData? Monsters { get; private set; }

    /// <summary>The bosses' skeleton: one skin per boss, named as the boss.</summary>
    public SkeletonData? Bosses { get; private set; }

    /// <summary>The pick-up animation of a booster type, or none.</summary>
    public ISpriteAnimatorConfig? GetBooster(BoosterType type) =>
        (uint)type < (uint)_boosters.Length ? _boosters[(int)type] : null;

    public static LevelArt Load(AssetStore assets)
    {
        var art = new LevelArt
        {
            Bomb = SpriteAnimatorConfig.Load(assets, "bomb_pixel"),
            Shield = SpriteAnimatorConfig.Load(assets, "shield_pixel"),
            Exit = SpriteAnimatorConfig.Load(assets, "exit_pixel_opening"),
            ExitClosed = SpriteAnimatorConfig.Load(assets, "exit_pixel_closed"),
            ExitOpen = SpriteAnimatorConfig.Load(assets, "exit_pixel_open"),
            Hero = SkeletonData.Load(assets, "Hero"),
            Monsters = SkeletonData.Load(assets, "Monsters"),
            Bosses = SkeletonData.Load(assets, "Bosses"),
        };
        var fire = SpriteAnimatorConfig.Load(assets, "fire_pixel");
        if (fire != null)
        {
            art.Fire = new[] { new MapSkinAnimation(BombSkin.Pixel, fire) };
        }
        foreach (var type in Enum.GetValues<BoosterType>())
        {
            var name = "booster_" + type;
            if (assets.TryLoadText(FrameAnimation.FOLDER + name) != null)
            {
                art._boosters[(int)type] = SpriteAnimatorConfig.Load(assets, name);
            }
        }
        var blocks = new List<Block.MapTileSprite>();
        foreach (var name in Enum.GetNames<TileType>())
        {
            var address = TILES_SHEET + name;
            if (assets.HasSprite(address))
            {
                blocks.Add(new Block.MapTileSprite(Enum.Parse<TileType>(name), assets.GetSprite(address)));
            }
        }
        art.Blocks = blocks;
        return art;
    }
}
