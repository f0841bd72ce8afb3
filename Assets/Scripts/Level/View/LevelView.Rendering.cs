using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace App;

public sealed partial class LevelView
{
    /// <summary>The backdrop drawn around and behind the map.</summary>
    public LevelBackdrop Backdrop => _backdrop ??= new GameObject("Backdrop", GameObject)
        .AddComponent(new LevelBackdrop { StaticLayer = _backgroundLayer });

    /// <summary>The backdrop and the floor, behind everything else: one picture.</summary>
    public StaticLayer BackgroundLayer => _backgroundLayer;

    /// <summary>The blocks that do not change while a level is played (hard blocks, border walls), drawn from a cached
    /// picture row by row, among the rows of the hero, monsters, bombs and fire.</summary>
    public StaticLayer StaticLayer => _staticLayer;

    private void DrawUnchangingInStaticLayer()
    {
        var entities = _levelManager!.EntityManager.Entities;
        for (var i = 0; i < entities.Count; i++)
        {
            switch (entities[i])
            {
                case BackgroundTilemap background:
                    background.StaticLayer = _backgroundLayer;
                    break;
                case Block block:
                    block.StaticLayer = _staticLayer;
                    break;
            }
        }
    }

    private void ShowBackdrop(ILevelConfig config, int width, int height)
    {
        var assets = Assets;
        if (assets == null || config.Bg.Length == 0)
        {
            return;
        }
        if (!assets.HasSprite(config.Bg))
        {
            Log.Warning("Level " + config.TileMap + ": no backdrop sprite " + config.Bg);
            Backdrop.Show(null, width, height, 0, 0);
            return;
        }
        var view = _cameraFollow!.ViewSize;
        var marginX = System.MathF.Max(config.OffsetX, view.X / 2f) + 1f;
        var marginY = view.Y / 2f + 1f;
        Backdrop.Show(assets.GetSprite(config.Bg), width, height, marginX, marginY);
    }
}
