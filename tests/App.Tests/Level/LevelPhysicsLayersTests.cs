/*
 * Checks the collision table in LevelPhysicsLayers.Table from two sides. The theory compares a
 * mover layer with the static layers against a hand-written list of what it may pass, and the fact
 * checks that layers within one group ignore each other. Both read the arrays _movers and
 * _statics, so a layer added to the table is covered only once it is listed there too.
 */
using System;
using Xunit;

namespace App.Tests.Level;

public class LevelPhysicsLayersTests
{
    private static readonly string[] _movers =
    {
        LevelPhysicsLayers.NORMAL, LevelPhysicsLayers.IGNORE_NEW_BOMB, LevelPhysicsLayers.IGNORE_BOMB,
        LevelPhysicsLayers.IGNORE_SOFT_BLOCK, LevelPhysicsLayers.IGNORE_NEW_BOMB_AND_SOFT_BLOCK,
        LevelPhysicsLayers.IGNORE_BOMB_AND_SOFT_BLOCK,
    };

    private static readonly string[] _statics =
    {
        LevelPhysicsLayers.DEFAULT, LevelPhysicsLayers.SOFT_BLOCK, LevelPhysicsLayers.NEW_BOMB,
        LevelPhysicsLayers.OLD_BOMB,
    };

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
        var table = LevelPhysicsLayers.Table;
        // Dropping empty entries turns "" into an empty array, so "Normal" is expected to collide
        // with all four static layers.
        var passed = passes.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var m = table.NameToLayer(mover);
        foreach (var name in _statics)
        {
            // For "Ignore Bomb", "Old Bomb" is found at index 1 and must be ignored, while
            // "Default" gives -1 and must collide.
            var expected = Array.IndexOf(passed, name) >= 0;
            Assert.True(expected == table.GetIgnoreCollision(m, table.NameToLayer(name)), mover + " vs " + name);
        }
    }

    [Fact]
    public void MoversIgnoreMoversAndStaticsIgnoreStatics()
    {
        var table = LevelPhysicsLayers.Table;
        foreach (var group in new[] { _movers, _statics })
        {
            foreach (var a in group)
            {
                // The inner loop covers both orders of a pair and a layer against itself: 36
                // checks for movers, 16 for statics.
                foreach (var b in group)
                {
                    Assert.True(table.GetIgnoreCollision(table.NameToLayer(a), table.NameToLayer(b)), a + " vs " + b);
                }
            }
        }
    }
}
