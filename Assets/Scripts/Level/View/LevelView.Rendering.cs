using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;

namespace App;

public sealed partial class LevelView
{
    /// <summary>The backdrop drawn around and behind the map.</summary>
    public LevelBackdrop Backdrop => _backdrop ??= new GameObject("Backdrop", GameObject)
        .AddComponent(new LevelBackdrop { StaticLayer = _staticLayer });

    /// <summary>What does not change while a level is played (the backdrop, the floor, the hard blocks and the border
    /// walls), drawn from a cached picture.</summary>
    public StaticLayer StaticLayer => _staticLayer;

    private void DrawUnchangingInStaticLayer()
    {
        var entities = _levelManager!.EntityManager.Entities;
        for (var i = 0; i < entities.Count; i++)
        {
            switch (entities[i])
            {
                case BackgroundTilemap background:
                    background.StaticLayer = _staticLayer;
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
