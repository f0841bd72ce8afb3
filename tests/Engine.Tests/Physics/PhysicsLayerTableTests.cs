/*
 * Checks how PhysicsLayerTable turns a list of layer names and rows of blocking layers into
 * indices, collision flags and masks. The read tests share one four-layer table, which they only
 * query, so their order does not matter. The constructor tests build their own bad input and
 * expect a refusal, and the last test runs a scene with the empty table.
 */
using System;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public class PhysicsLayerTableTests
{
    /// <summary>
    /// A name's place in the first array is its index: Wall 0, Crate 1, Walker 2, Ghost 3. A row
    /// lists what its layer is blocked by, and a pair in no row is ignored.
    /// </summary>
    private static readonly PhysicsLayerTable _table = new(
        new[] { "Wall", "Crate", "Walker", "Ghost" },
        new (string, string[])[] { ("Walker", new[] { "Wall", "Crate" }), ("Ghost", new[] { "Wall" }) });

    [Theory]
    [InlineData("Wall", 0)]
    [InlineData("Crate", 1)]
    [InlineData("Walker", 2)]
    [InlineData("Ghost", 3)]
    public void NamesAndIndicesMapBothWays(string name, int index)
    {
        Assert.Equal(index, _table.NameToLayer(name));
        Assert.Equal(name, _table.LayerToName(index));
    }

    /// <summary>
    /// The lower-case "wall" shows that the lookup is case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("Water")]
    [InlineData("wall")]
    [InlineData("")]
    public void UnknownNameIsMinusOne(string name) => Assert.Equal(-1, _table.NameToLayer(name));

    [Theory]
    [InlineData(4)]
    [InlineData(31)]
    [InlineData(-1)]
    public void IndexWithoutNameHasEmptyName(int index) => Assert.Equal("", _table.LayerToName(index));

    [Theory]
    [InlineData("Walker", "Wall", false)]
    [InlineData("Walker", "Crate", false)]
    [InlineData("Ghost", "Wall", false)]
    [InlineData("Ghost", "Crate", true)]
    [InlineData("Walker", "Ghost", true)]
    [InlineData("Wall", "Crate", true)]
    [InlineData("Walker", "Walker", true)]
    public void MatrixRowsBlockBothWaysAndEverythingElseIsIgnored(string a, string b, bool ignored)
    {
        // Both argument orders are asked because a row is written for one side only but must hold
        // for both.
        Assert.Equal(ignored, _table.GetIgnoreCollision(_table.NameToLayer(a), _table.NameToLayer(b)));
        Assert.Equal(ignored, _table.GetIgnoreCollision(_table.NameToLayer(b), _table.NameToLayer(a)));
        Assert.Equal(!ignored, _table.Blocks(_table.NameToLayer(a), _table.NameToLayer(b)));
    }

    [Fact]
    public void CollisionMaskHasTheBitsOfBlockingLayers()
    {
        // Bit n stands for layer n: Walker meets Wall and Crate (bits 0 and 1), Wall meets Walker
        // and Ghost (bits 2 and 3). Layer 20 is in range but unnamed, so its mask is 0 and nothing
        // is thrown.
        Assert.Equal(0b0011, _table.GetCollisionMask(2));
        Assert.Equal(0b1100, _table.GetCollisionMask(0));
        Assert.Equal(0, _table.GetCollisionMask(20));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void LayerIndexOutOfRangeIsRejected(int layer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => _table.GetIgnoreCollision(layer, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => _table.GetCollisionMask(layer));
        // Blocks answers false for a bad index where the other two queries throw.
        Assert.False(_table.Blocks(layer, 0));
    }

    [Theory]
    [InlineData("Wall,Wall", "")]
    [InlineData("Wall,", "")]
    [InlineData("Wall", "Walker")]
    public void BrokenTableIsRefused(string names, string unknownMover)
    {
        // The cases are a duplicate name, an empty name ("Wall," splits into "Wall" and "") and a
        // row for a layer that is not in the list.
        var rows = unknownMover.Length == 0
            ? Array.Empty<(string, string[])>()
            : new[] { (unknownMover, new[] { "Wall" }) };
        Assert.Throws<ArgumentException>(() => new PhysicsLayerTable(names.Split(','), rows));
    }

    [Fact]
    public void MoreThanThirtyTwoNamesAreRefused()
    {
        // The names differ and none is empty, so only their count, one more than the bits of an
        // int mask, can cause the refusal.
        var names = new string[33];
        for (var i = 0; i < names.Length; i++)
        {
            names[i] = "L" + i;
        }
        Assert.Throws<ArgumentException>(() => new PhysicsLayerTable(names, Array.Empty<(string, string[])>()));
    }

    [Fact]
    public void SceneWithoutATableBlocksNothing()
    {
        var level = new PhysicsTestLevel();
        level.Scene.Layers = PhysicsLayerTable.Empty;
        // The wall spans x 0 to 1 and the hero reaches 0.4, so a blocking pair would push the hero
        // away.
        level.Block("wall", 0.5f, 0);
        var hero = level.Hero(0, 0, TestLayers.DEFAULT);

        level.Step();

        Assert.Equal(new System.Numerics.Vector2(0, 0), PhysicsTestLevel.Position(hero));
    }
}
