/*
 * Plays fixed tables of frames and keys with PlayScript and checks where the real hero ends up.
 * The constructor builds a level one corridor wide for each test, with the hero at x 1 and a speed
 * of 3 cells a second. A row of a table sets the keys held from its frame on, and a row without
 * keys lets go of them all.
 */
using System;
using System.Numerics;
using Engine.Input;
using TestSupport.Level;
using TestSupport.Play;
using Xunit;

namespace App.Tests.Play;

/// <summary>Fixed key tables played through the keyboard chain onto the real hero.</summary>
public sealed class PlayScriptTests : IDisposable
{
    private const float FRAME = 1f / 60f;

    private readonly HeadlessLevel _level = new(realHero: true);
    private readonly KeyboardHero _hero;

    public PlayScriptTests()
    {
        _hero = new KeyboardHero(_level);
        LevelGrid.Build(_level,
            "########",
            "#H.....#",
            "########");
        _level.Boosters.SetStackableBooster(BoosterType.Skate, 1);
        _level.Boosters.SetStackableBooster(BoosterType.Bomb, 1);
        _level.Boosters.SetStackableBooster(BoosterType.Fire, 1);
        _level.Boosters.SetStackableBooster(BoosterType.Heart, 3);
    }

    public void Dispose() => _level.Dispose();

    /// <summary>
    /// At 60 frames a second 20 frames are one cell, from x 1 to 2. In 200 frames the hero would
    /// get to x 11, but the wall at x 7 begins at 6.5 and half his box is 0.4, so he stops at 6.1.
    /// </summary>
    [Theory]
    // frames D is held -> x reached (3 cells a second; the wall's face stops the 0.8 box at 6.1)
    [InlineData(20, 2.0f)]
    [InlineData(40, 3.0f)]
    [InlineData(200, 6.1f)]
    public void HeldKeysWalkTheHeroAlongTheCorridor(int frames, float x)
    {
        var script = new PlayScript(_hero.Input).At(0, Key.D).At(frames);

        _hero.Play(script, FRAME);
        // One more frame after the script, so that the hero has come to rest when IsMoving is
        // read.
        _hero.Frame(FRAME);

        Assert.InRange(_level.Hero!.Position.X, x - 0.02f, x + 0.02f);
        Assert.Equal(1f, _level.Hero.Position.Y, 3);
        Assert.False(_level.Hero.IsMoving);
    }

    [Fact]
    public void ATableWalksOutAndBackAndTapsSpaceOnce()
    {
        // Right is held for 60 frames, 3 cells, from x 1 to 4, where the bomb is dropped. A is
        // held for frames 62 to 81, 20 frames, which is one cell back to x 3.
        var script = new PlayScript(_hero.Input)
            .At(0, Key.Right)
            .At(60)
            .At(61, Key.Space)
            .At(62, Key.A)
            .At(82);

        _hero.Play(script, FRAME);

        // The row at frame 82 is played too, so the counter ends one past it.
        Assert.Equal(83, script.Frame);
        Assert.Single(_level.Live<Bomb>());
        var bomb = _level.Live<Bomb>()[0].Transform.LocalPosition;
        Assert.Equal(new Vector2(4, 1), new Vector2(bomb.X, bomb.Y));
        Assert.InRange(_level.Hero!.Position.X, 2.97f, 3.03f);
    }

    [Fact]
    public void RowsOutOfOrderAreRefused()
    {
        var script = new PlayScript(_hero.Input).At(5, Key.D);

        // The same frame again is refused as well: a row has to come later than the one before it.
        Assert.Throws<ArgumentException>(() => script.At(5));
    }
}
