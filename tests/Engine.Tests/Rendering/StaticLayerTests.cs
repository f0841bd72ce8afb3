using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tiles;
using TestSupport;
using Xunit;

namespace Engine.Tests.Rendering;

public class StaticLayerTests
{
    private static readonly Texture _texture = new("tiles.png", 64, 64);
    private static readonly Sprite _tile = new("tile", _texture, 0, 0, 16, 16, new Vector2(0.5f), 16);
    private static readonly Sprite _other = new("other", _texture, 16, 0, 16, 16, new Vector2(0.5f), 16);

    [Fact]
    public void ACachingRendererGetsTheLayerAsOneCommandAtItsFarthestDepth()
    {
        var scene = new Scene();

        scene.Queue.Collect(scene.World, new CachingRenderer());

        var commands = scene.Queue.Commands;
        Assert.Equal(3, commands.Count);
        Assert.Equal(DrawKind.Layer, commands[0].Kind);
        Assert.Same(scene.Layer, commands[0].Static);
        Assert.Equal(20f, commands[0].Depth);
        // The others keep their places after it: the hero at depth 1, the booster at depth 0.
        Assert.Equal(new[] { 1f, 0f }, new[] { commands[1].Depth, commands[2].Depth });
        // The layer holds the backdrop (depth 20) first, then the two floor cells (depth 10).
        Assert.Equal(new[] { 20f, 10f, 10f }, Depths(scene.Layer.Commands));
    }

    [Fact]
    public void ARendererThatDoesNotCacheGetsEveryCommandAsItWas()
    {
        var scene = new Scene();

        scene.Queue.Collect(scene.World, new CachingRenderer { Caches = false });

        Assert.Equal(new[] { 20f, 10f, 10f, 1f, 0f }, Depths(scene.Queue.Commands));
        Assert.DoesNotContain(scene.Queue.Commands, c => c.Kind == DrawKind.Layer);
    }

    public static TheoryData<string> Changes => new() { "tile set", "tile cleared", "map moved", "backdrop hidden", "sprite changed" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeOfWhatTheLayerDrawsBumpsItsVersionOnce(string change)
    {
        var scene = new Scene();
        var renderer = new CachingRenderer();
        scene.Queue.Collect(scene.World, renderer);
        scene.Queue.Collect(scene.World, renderer);
        var version = scene.Layer.Version;

        switch (change)
        {
            case "tile set":
                scene.Map.SetTileWord(2, 0, TileWord.Make(1));
                break;
            case "tile cleared":
                scene.Map.SetTileWord(0, 0, TileWord.EMPTY);
                break;
            case "map moved":
                scene.MapObject.Transform.LocalPosition = new Vector3(0.5f, 0, 0);
                break;
            case "backdrop hidden":
                scene.Backdrop.GameObject.SetActive(false);
                break;
            case "sprite changed":
                scene.Backdrop.Sprite = _other;
                break;
        }
        scene.Queue.Collect(scene.World, renderer);
        scene.Queue.Collect(scene.World, renderer);

        Assert.Equal(version + 1, scene.Layer.Version);
    }

    [Fact]
    public void MembersOutsideTheLayerDoNotChangeIt()
    {
        var scene = new Scene();
        var renderer = new CachingRenderer();
        scene.Queue.Collect(scene.World, renderer);
        var version = scene.Layer.Version;

        scene.Hero.Transform.LocalPosition = new Vector3(3, 3, 1);
        scene.Queue.Collect(scene.World, renderer);

        Assert.Equal(version, scene.Layer.Version);
    }

    [Fact]
    public void GatheringALayerAllocatesNothingOnceWarm()
    {
        var scene = new Scene();
        var renderer = new CachingRenderer();
        for (var i = 0; i < 10; i++)
        {
            scene.Queue.Collect(scene.World, renderer);
        }

        var allocated = ThreadAllocations.Measure(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                scene.Queue.Collect(scene.World, renderer);
            }
        });

        Assert.Equal(0, allocated);
    }

    private static float[] Depths(IReadOnlyList<DrawCommand> commands)
    {
        var depths = new float[commands.Count];
        for (var i = 0; i < depths.Length; i++)
        {
            depths[i] = commands[i].Depth;
        }
        return depths;
    }

    /// <summary>A floor of two cells and a backdrop sprite in a layer; a hero and a booster outside it.</summary>
    private sealed class Scene
    {
        public Scene()
        {
            MapObject = World.CreateObject("floor");
            Map.SetTileWord(0, 0, TileWord.Make(1));
            Map.SetTileWord(1, 0, TileWord.Make(1));
            MapObject.AddComponent(new TileLayerRenderer
            {
                Layer = Map,
                SpriteLookup = _ => _tile,
                Depth = 10,
                StaticLayer = Layer,
            });
            var backdrop = World.CreateObject("backdrop");
            backdrop.Transform.LocalPosition = new Vector3(0, 0, 20);
            Backdrop = backdrop.AddComponent(new SpriteRenderer { Sprite = _tile, StaticLayer = Layer });
            var hero = World.CreateObject("hero");
            hero.Transform.LocalPosition = new Vector3(1, 0, 1);
            Hero = hero.AddComponent(new SpriteRenderer { Sprite = _other });
            World.CreateObject("booster").AddComponent(new SpriteRenderer { Sprite = _other });
        }

        public World World { get; } = new();

        public RenderQueue Queue { get; } = new();

        public StaticLayer Layer { get; } = new();

        public TileLayer Map { get; } = new("floor", "tiles", 0, 0, 3, 1);

        public GameObject MapObject { get; }

        public SpriteRenderer Backdrop { get; }

        public SpriteRenderer Hero { get; }
    }

    private sealed class CachingRenderer : IRenderer
    {
        public bool Caches { get; init; } = true;

        public bool CachesStaticLayers => Caches;

        public void Prepare(Texture texture)
        {
        }

        public void Render(IReadOnlyList<DrawCommand> commands, Camera2D camera, Vector2 designSize)
        {
        }

        public float MeasureText(string text, float fontSize, Font? font) => 0f;
    }
}
