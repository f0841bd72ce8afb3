/*
 * Pins the fixed layer set behind the static PhysicsLayers: ten names with their indices, and
 * which mover layers are blocked by which static layers. Layers 0 to 3 are the statics and 4 to 9
 * the movers, and blocking happens only between the two groups. The tests look indices up by name
 * and then query the matrix, so a changed name or index fails the mapping test as well as those
 * built on it.
 */
using System;
using Engine.Physics;
using Xunit;

namespace Engine.Tests.Physics;

public class PhysicsLayersTests
{
    /// <summary>
    /// Layers 4 to 9. With _statics this covers the ten named layers, so a layer added to the set
    /// must be added to one of the two lists to be checked.
    /// </summary>
    private static readonly string[] _movers =
    {
        "Normal", "Ignore New Bomb", "Ignore Bomb", "Ignore Soft Block", "Ignore New Bomb and Soft Block",
        "Ignore Bomb and Soft Block",
    };

    private static readonly string[] _statics = { "Default", "Soft Block", "New Bomb", "Old Bomb" };

    [Theory]
    [InlineData("Default", 0)]
    [InlineData("Soft Block", 1)]
    [InlineData("New Bomb", 2)]
    [InlineData("Old Bomb", 3)]
    [InlineData("Normal", 4)]
    [InlineData("Ignore New Bomb", 5)]
    [InlineData("Ignore Bomb", 6)]
    [InlineData("Ignore Soft Block", 7)]
    [InlineData("Ignore New Bomb and Soft Block", 8)]
    [InlineData("Ignore Bomb and Soft Block", 9)]
    public void NamesAndIndicesMapBothWays(string name, int index)
    {
        Assert.Equal(index, PhysicsLayers.NameToLayer(name));
        Assert.Equal(name, PhysicsLayers.LayerToName(index));
    }

    /// <summary>
    /// Lookup is case-sensitive: "normal" is not "Normal".
    /// </summary>
    [Theory]
    [InlineData("Water")]
    [InlineData("normal")]
    [InlineData("")]
    public void UnknownNameIsMinusOne(string name) => Assert.Equal(-1, PhysicsLayers.NameToLayer(name));

    [Theory]
    [InlineData(10)]
    [InlineData(31)]
    [InlineData(-1)]
    public void IndexWithoutNameHasEmptyName(int index) => Assert.Equal("", PhysicsLayers.LayerToName(index));

    // Which static layers each mover passes through; every mover is blocked by "Default".
    [Theory]
    [InlineData("Normal", "")]
    [InlineData("Ignore New Bomb", "New Bomb")]
    [InlineData("Ignore Bomb", "New Bomb,Old Bomb")]
    [InlineData("Ignore Soft Block", "Soft Block")]
    [InlineData("Ignore New Bomb and Soft Block", "New Bomb,Soft Block")]
    [InlineData("Ignore Bomb and Soft Block", "New Bomb,Old Bomb,Soft Block")]
    public void MoverPassesExactlyTheLayersItsNameSays(string mover, string passes)
    {
        // Dropping empty entries turns "" into an empty array, so "Normal" is expected to pass
        // through nothing.
        var passed = passes.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var m = PhysicsLayers.NameToLayer(mover);
        for (var i = 0; i < _statics.Length; i++)
        {
            var s = PhysicsLayers.NameToLayer(_statics[i]);
            // Ignored is expected exactly when the static is in the passed list. "Default" is in
            // none of the rows, so it has to block each mover.
            var expected = Array.IndexOf(passed, _statics[i]) >= 0;
            // Assert.True with a message is used so that a failure names the pair, which a bare
            // true/false comparison inside the loop would not show.
            Assert.True(expected == PhysicsLayers.GetIgnoreCollision(m, s), mover + " vs " + _statics[i]);
            Assert.True(expected == PhysicsLayers.GetIgnoreCollision(s, m), _statics[i] + " vs " + mover);
        }
    }

    [Fact]
    public void MoversIgnoreMoversAndStaticsIgnoreStatics()
    {
        // The loops include a layer paired with itself and visit both orders of each pair.
        foreach (var a in _movers)
        {
            foreach (var b in _movers)
            {
                Assert.True(PhysicsLayers.GetIgnoreCollision(PhysicsLayers.NameToLayer(a), PhysicsLayers.NameToLayer(b)));
            }
        }
        foreach (var a in _statics)
        {
            foreach (var b in _statics)
            {
                Assert.True(PhysicsLayers.GetIgnoreCollision(PhysicsLayers.NameToLayer(a), PhysicsLayers.NameToLayer(b)));
            }
        }
    }

    [Fact]
    public void CollisionMaskHasTheBitsOfBlockingLayers()
    {
        var normal = PhysicsLayers.NameToLayer("Normal");
        // Normal is blocked by the four statics, which hold bits 0 to 3.
        Assert.Equal(0b1111, PhysicsLayers.GetCollisionMask(normal));
        var softBlock = PhysicsLayers.NameToLayer("Soft Block");
        // The three movers with "Soft Block" in their name pass it, which leaves Normal, Ignore
        // New Bomb and Ignore Bomb: bits 4, 5 and 6.
        var expected = (1 << normal) | (1 << PhysicsLayers.NameToLayer("Ignore New Bomb")) |
                       (1 << PhysicsLayers.NameToLayer("Ignore Bomb"));
        Assert.Equal(expected, PhysicsLayers.GetCollisionMask(softBlock));
        // An index in range but without a name has an empty mask; only indices outside 0 to 31
        // throw, as the next test shows.
        Assert.Equal(0, PhysicsLayers.GetCollisionMask(20));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(32)]
    public void LayerIndexOutOfRangeIsRejected(int layer)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsLayers.GetIgnoreCollision(layer, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => PhysicsLayers.GetCollisionMask(layer));
    }
}
