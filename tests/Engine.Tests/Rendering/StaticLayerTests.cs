/*
 * Checks how RenderQueue.Collect replaces the sprites and tiles of a StaticLayer with one
 * DrawKind.Layer command per band when the renderer caches static layers, and when it has to split
 * a band to keep the picture right. Scene and Row each build a small world with its own queue and
 * layer, and CachingRenderer supplies the answer on caching without drawing anything. A test
 * changes the world, calls Collect, then reads the queue's commands or the layer's commands, bands
 * and version; these are filled in by Collect, so reading them earlier tells nothing.
 */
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
    /// <summary>
    /// The sprites are 16 pixels at 16 pixels per unit with a centred pivot, so at scale 1 each
    /// covers half a unit to either side of its object. The overlap cases below rely on that.
    /// </summary>
    private static readonly Texture _texture = new("tiles.png", 64, 64);
    private static readonly Sprite _tile = new("tile", _texture, 0, 0, 16, 16, new Vector2(0.5f), 16);
    private static readonly Sprite _other = new("other", _texture, 16, 0, 16, 16, new Vector2(0.5f), 16);

    [Fact]
    public void ACachingRendererGetsOneCommandPerBandAtItsDepth()
    {
        var scene = new Scene();

        scene.Queue.Collect(scene.World, new CachingRenderer());

        var commands = scene.Queue.Commands;
        Assert.Equal(4, commands.Count);
        Assert.Equal((DrawKind.Layer, 0, 20f), (commands[0].Kind, commands[0].Band, commands[0].Depth));
        Assert.Equal((DrawKind.Layer, 1, 10f), (commands[1].Kind, commands[1].Band, commands[1].Depth));
        Assert.Same(scene.Layer, commands[0].Static);
        // The others keep their places after them: the hero at depth 1, the booster at depth 0.
        Assert.Equal(new[] { 1f, 0f }, new[] { commands[2].Depth, commands[3].Depth });
        // The layer holds the backdrop (depth 20) first, then the two floor cells (depth 10).
        Assert.Equal(new[] { 20f, 10f, 10f }, Depths(scene.Layer.Commands));
        // Start and count come first, then the depth and order of the band's first member and of
        // its last. The floor is created before the backdrop, so its cells have orders 0 and 1 and
        // the backdrop has 2, although the backdrop is drawn first.
        Assert.Equal(new[] { new StaticBand(0, 1, 20f, 2, 20f, 2), new StaticBand(1, 2, 10f, 0, 10f, 1) }, scene.Layer.Bands);
    }

    // A row of blocks a, b, c (x = 0, 1, 2) in a layer, all at depth 1, and another sprite x placed in tree order
    // before, between or after them. A band is drawn at its first member's place; x comes out of the band's way only
    // where drawing it after the whole row would cover a member that should be drawn over it.
    [Theory]
    [InlineData("between, clear of the row", 1, 1, 5f, 1f, "[abc] x")]
    [InlineData("between, overlapping the member after it", 1, 1, 1.5f, 1f, "a x b c")]
    [InlineData("between, grown over both neighbours", 2, 1, 1f, 1.2f, "a b x c")]
    [InlineData("between, touching its neighbours only", 2, 1, 1f, 1f, "[abc] x")]
    [InlineData("between, overlapping only the member before it", 1, 1, 0.2f, 0.5f, "[abc] x")]
    [InlineData("after the last member, overlapping it", 3, 1, 2f, 1f, "[abc] x")]
    [InlineData("before the first member, overlapping it", 0, 1, 0f, 1f, "x [abc]")]
    [InlineData("between, one row nearer", 1, 0.5f, 1.5f, 1f, "[abc] x")]
    [InlineData("between, one row farther", 1, 1.5f, 1.5f, 1f, "x [abc]")]
    public void ACommandBetweenABandsMembersSplitsItOnlyWhereItCoversALaterMember(string place, int treeIndex,
        float depth, float x, float scale, string expected)
    {
        // The text just labels the case in the test results; the discard marks the parameter as
        // used.
        _ = place;
        // Worked through: at tree index 2 and x = 1, a scale of 1.2 spans 0.4 to 1.6 and reaches
        // into c, which starts at 1.5 and must be drawn over it, so the band splits before c. At
        // scale 1 the span ends at 1.5 and merely touches c, so the band stays whole; lying over a
        // and b does no harm, as x is drawn after them anyway.
        var row = new Row(treeIndex, depth, x, scale);

        row.Queue.Collect(row.World, new CachingRenderer());

        Assert.Equal(expected, row.Describe());
    }

    // A layer of one band: the backdrop (depth 20, x = 0) and two floor cells (depth 10, x = 0 and 1), with the hero
    // at depth 15 in between.
    [Theory]
    [InlineData(5f, "[bff] hero")]
    [InlineData(1.5f, "b hero f f")]
    public void AOneBandLayerIsOneCommandUnlessSomethingBetweenItsDepthsCoversAMemberAfterIt(float heroX,
        string expected)
    {
        var scene = new Scene(oneBand: true);
        // The second floor cell spans 0.5 to 1.5. A hero at 5 is clear of it and can be drawn
        // after the whole band, while one at 1.5 spans 1 to 2 and has to be drawn between the
        // backdrop and the floor.
        scene.Hero.Transform.LocalPosition = new Vector3(heroX, 0, 15);

        scene.Queue.Collect(scene.World, new CachingRenderer());

        var parts = new List<string>();
        // The floor and the backdrop use the same sprite, so the commands are told apart by depth.
        // The booster at depth 0 matches no branch and is left out.
        foreach (var command in scene.Queue.Commands)
        {
            if (command.Kind == DrawKind.Layer)
            {
                parts.Add("[bff]");
            }
            else if (command.Depth is 20f or 10f)
            {
                parts.Add(command.Depth == 20f ? "b" : "f");
            }
            else if (command.Depth == 15f)
            {
                parts.Add("hero");
            }
        }
        Assert.Equal(expected, string.Join(" ", parts));
        // This holds in the split case too: splitting changes the frame's commands, not the bands
        // of the layer.
        Assert.Equal(new StaticBand(0, 3, 20f, 2, 10f, 1), Assert.Single(scene.Layer.Bands));
    }

    [Fact]
    public void TextBetweenABandsMembersSplitsItAsItCannotBeBounded()
    {
        // At x = 9 a sprite would be far clear of the row and leave it whole; a text splits the
        // band wherever it stands.
        var row = new Row(1, 1f, 9f, 1f, text: true);

        row.Queue.Collect(row.World, new CachingRenderer());

        Assert.Equal("a text b c", row.Describe());
    }

    [Fact]
    public void ASplitBandIsWholeAgainOnceTheCoverLeavesAndTheLayerIsNotRedrawn()
    {
        var row = new Row(2, 1f, 1f, 1.2f);
        var renderer = new CachingRenderer();
        row.Queue.Collect(row.World, renderer);
        // Read after the first Collect, which gathers the layer and sets its version.
        var version = row.Layer.Version;

        // Shrinking x to scale 1 makes it merely touch c. How a band is split is decided anew in
        // each Collect, so the layer's content, and with it the version, stays the same.
        row.Cover.Transform.LocalScale = Vector3.One;
        row.Queue.Collect(row.World, renderer);

        Assert.Equal("[abc] x", row.Describe());
        Assert.Equal(version, row.Layer.Version);
    }

    [Fact]
    public void ARendererThatDoesNotCacheGetsEveryCommandAsItWas()
    {
        var scene = new Scene();

        scene.Queue.Collect(scene.World, new CachingRenderer { Caches = false });

        // One command for each of the five things drawn: backdrop, two floor cells, hero and
        // booster.
        Assert.Equal(new[] { 20f, 10f, 10f, 1f, 0f }, Depths(scene.Queue.Commands));
        Assert.DoesNotContain(scene.Queue.Commands, c => c.Kind == DrawKind.Layer);
    }

    /// <summary>
    /// Each name must match a case of the switch in the test below. A name without a case would
    /// change nothing, and the version check would fail.
    /// </summary>
    public static TheoryData<string> Changes => new() { "tile set", "tile cleared", "map moved", "backdrop hidden", "sprite changed" };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AnyChangeOfWhatTheLayerDrawsBumpsItsVersionOnce(string change)
    {
        var scene = new Scene();
        var renderer = new CachingRenderer();
        scene.Queue.Collect(scene.World, renderer);
        // A second Collect with nothing changed shows that the version has settled before it is
        // noted.
        scene.Queue.Collect(scene.World, renderer);
        var version = scene.Layer.Version;

        switch (change)
        {
            case "tile set":
                // The scene fills cells 0 and 1 of the map, so this adds a tile to an empty cell.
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
        // Collecting twice after the change tells a single bump from a version that rises each
        // frame: the latter would end at version + 2.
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

        // The hero has no StaticLayer, so its movement must not make the renderer redraw the
        // cached layer.
        scene.Hero.Transform.LocalPosition = new Vector3(3, 3, 1);
        scene.Queue.Collect(scene.World, renderer);

        Assert.Equal(version, scene.Layer.Version);
    }

    [Fact]
    public void GatheringALayerAllocatesNothingOnceWarm()
    {
        var scene = new Scene();
        var renderer = new CachingRenderer();
        // The first rounds may allocate while lists grow; the measured ones must reuse what is
        // there.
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

    [Fact]
    public void SplittingABandAllocatesNothingOnceWarm()
    {
        // Uses the case in which x grows over c, so each measured Collect takes the splitting
        // path.
        var row = new Row(2, 1f, 1f, 1.2f);
        var renderer = new CachingRenderer();
        for (var i = 0; i < 10; i++)
        {
            row.Queue.Collect(row.World, renderer);
        }

        var allocated = ThreadAllocations.Measure(() =>
        {
            for (var i = 0; i < 100; i++)
            {
                row.Queue.Collect(row.World, renderer);
            }
        });

        // Confirms that the band really was split while measuring. Describe builds strings, so it
        // has to stay outside the measured part.
        Assert.Equal("a b x c", row.Describe());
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

    /// <summary>Blocks a, b, c of one layer in a row at depth 1 and a sprite x (or a text) outside it, placed in tree
    /// order at <c>treeIndex</c> among them.</summary>
    private sealed class Row
    {
        /// <summary>
        /// Objects are created in the order they should have in the tree. The loop runs one round
        /// past the names so that a treeIndex of 3 puts the cover after c; with 1 it is created
        /// after a and before b. The property initialisers run before this body, so World and Layer
        /// are ready to use.
        /// </summary>
        public Row(int treeIndex, float depth, float x, float scale, bool text = false)
        {
            var names = new[] { "a", "b", "c" };
            for (var i = 0; i <= names.Length; i++)
            {
                if (i == treeIndex)
                {
                    Cover = World.CreateObject(text ? "text" : "x");
                    Cover.Transform.LocalPosition = new Vector3(x, 0, depth);
                    Cover.Transform.LocalScale = new Vector3(scale, scale, 1);
                    if (text)
                    {
                        Cover.AddComponent(new TextRenderer { Text = "1" });
                    }
                    else
                    {
                        Cover.AddComponent(new SpriteRenderer { Sprite = Named("x") });
                    }
                }
                if (i < names.Length)
                {
                    var block = World.CreateObject(names[i]);
                    block.Transform.LocalPosition = new Vector3(i, 0, 1);
                    block.AddComponent(new SpriteRenderer { Sprite = Named(names[i]), StaticLayer = Layer });
                }
            }
        }

        public World World { get; } = new();

        public RenderQueue Queue { get; } = new();

        public StaticLayer Layer { get; } = new();

        /// <summary>
        /// Set by the constructor when treeIndex is from 0 to 3; outside that range no cover is
        /// made and this stays null.
        /// </summary>
        public GameObject Cover { get; } = null!;

        /// <summary>The frame's commands: a band as its members' names in brackets, a sprite by name, a text as
        /// "text".</summary>
        public string Describe()
        {
            var parts = new List<string>();
            foreach (var command in Queue.Commands)
            {
                if (command.Kind == DrawKind.Layer)
                {
                    // The command carries just the index of its band; the members are the run of
                    // Count commands from Start in the layer's own list, which is in drawing
                    // order.
                    var band = command.Static!.Bands[command.Band];
                    var members = "";
                    for (var i = band.Start; i < band.Start + band.Count; i++)
                    {
                        members += command.Static.Commands[i].Sprite!.Name;
                    }
                    parts.Add("[" + members + "]");
                }
                else
                {
                    parts.Add(command.Kind == DrawKind.Text ? "text" : command.Sprite!.Name);
                }
            }
            return string.Join(" ", parts);
        }

        private static Sprite Named(string name) => new(name, _texture, 0, 0, 16, 16, new Vector2(0.5f), 16);
    }

    /// <summary>A floor of two cells and a backdrop sprite in a layer; a hero and a booster outside it.</summary>
    private sealed class Scene
    {
        /// <summary>
        /// The order of creation sets the order of the commands in the tree: floor cells 0 and 1,
        /// backdrop 2, hero 3, booster 4. The expected bands contain these numbers, so adding or
        /// moving an object here changes them.
        /// </summary>
        public Scene(bool oneBand = false)
        {
            // Created before the renderers because both the floor and the backdrop must be given
            // this same instance to end up in one layer.
            Layer = new StaticLayer { OneBand = oneBand };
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

        public StaticLayer Layer { get; }

        /// <summary>
        /// Cell 2 of the row stays empty so that a test can set a tile there.
        /// </summary>
        public TileLayer Map { get; } = new("floor", "tiles", 0, 0, 3, 1);

        public GameObject MapObject { get; }

        public SpriteRenderer Backdrop { get; }

        public SpriteRenderer Hero { get; }
    }

    /// <summary>
    /// The tests pass this to Collect and never draw, so the drawing methods do nothing. Setting
    /// Caches to false turns it into a renderer that wants the plain commands.
    /// </summary>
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
