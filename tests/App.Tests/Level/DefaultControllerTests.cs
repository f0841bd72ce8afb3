/*
 * Checks how the controller turns input into hero actions, and which booster stock pays for them.
 * A test sets up the input, shop and hero doubles, calls Process once per simulated step, and
 * compares the hero's calls and flags, the remaining stocks and the sounds played. The level's own
 * stack is spent before the shop's.
 */
using System.Numerics;
using TestSupport.Level;
using Xunit;

namespace App.Tests.Level;

public class DefaultControllerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so these doubles start empty
    /// each time and no state leaks between rows.
    /// </summary>
    private readonly FixedInputDetector _input = new();
    private readonly FakeShopBoosters _shop = new();
    private readonly PlantingHero _hero = new();
    private readonly RecordingAudioManager _audio = new();

    /// <summary>
    /// The controller holds the same doubles as the test, so input and stock may still be changed
    /// after this call and before Process.
    /// </summary>
    private DefaultController Create() =>
        new(_audio, _shop, HeadlessLevel.LoadConfig(), _input);

    [Fact]
    public void TheHeroWalksWhereTheInputPoints()
    {
        var controller = Create();
        _input.Direction = new Vector2(0, -1);

        controller.Process(_hero, 0.02f);

        Assert.Equal(new Vector2(0, -1), _hero.Direction);
    }

    [Fact]
    public void ADisabledControllerLeavesTheHeroAlone()
    {
        var controller = Create();
        controller.IsEnabled = false;
        _hero.Direction = new Vector2(1, 0);
        _input.Direction = new Vector2(0, 1);
        _input.Held.Add(ButtonControllerType.Bomb);

        controller.Process(_hero, 0.02f);

        Assert.Equal(new Vector2(1, 0), _hero.Direction);
        Assert.Empty(_hero.Calls);
        // Polling matters as well as acting: a touch button loses its press when it is read, so a
        // disabled controller that asked would swallow it.
        Assert.Empty(_input.Asked);
    }

    /// <summary>
    /// The second row tries to plant with no bombs left and stays silent, since the sound depends
    /// on the plant succeeding. Dizzy plants without a press; Slow does not.
    /// </summary>
    [Theory]
    [InlineData(true, null, 1, 1, 1)]
    [InlineData(true, null, 0, 1, 0)]
    [InlineData(false, null, 1, 0, 0)]
    [InlineData(false, BoosterType.Dizzy, 1, 1, 1)]
    [InlineData(false, BoosterType.Slow, 1, 0, 0)]
    public void ABombIsPlantedOnAPressOrUnderTheDizzySkullAndSoundsWhenItLands(bool pressed, BoosterType? skull,
        int bombsLeft, int plants, int sounds)
    {
        var controller = Create();
        _hero.BombsLeft = bombsLeft;
        _hero.Boosters.SkullBooster = skull;
        if (pressed)
        {
            _input.Held.Add(ButtonControllerType.Bomb);
        }

        controller.Process(_hero, 0.02f);

        Assert.Equal(plants, _hero.Calls.FindAll(c => c == "plant").Count);
        Assert.Equal(sounds, _audio.SoundCount(Audio.BombPlant));
    }

    [Fact]
    public void UnderTheDizzySkullAPlantIsTriedEveryStep()
    {
        var controller = Create();
        _hero.BombsLeft = 2;
        _hero.Boosters.SkullBooster = BoosterType.Dizzy;

        // Four steps with two bombs give four attempts, but only the first two succeed and sound.
        for (var i = 0; i < 4; i++)
        {
            controller.Process(_hero, 0.02f);
        }

        Assert.Equal(4, _hero.Calls.FindAll(c => c == "plant").Count);
        Assert.Equal(2, _audio.SoundCount(Audio.BombPlant));
    }

    /// <summary>
    /// A stack of 2 pays first and leaves the shop's 3 alone; with an empty stack the shop falls
    /// from 3 to 2. While a shield is running, the press costs nothing and does not renew it.
    /// </summary>
    [Theory]
    [InlineData(2, 3, false, 1, 3, true)]
    [InlineData(0, 3, false, 0, 2, true)]
    [InlineData(0, 0, false, 0, 0, false)]
    [InlineData(2, 3, true, 2, 3, false)]
    public void TheShieldSpendsALevelStackBeforeTheShopAndNothingWhileRunning(int stack, int shop, bool running,
        int stackAfter, int shopAfter, bool enabled)
    {
        var controller = Create();
        _hero.Boosters.SetStackableBooster(BoosterType.Shield, stack);
        _shop.Counts[BoosterType.Shield] = shop;
        _hero.IsShieldActive = running;
        _input.Held.Add(ButtonControllerType.Shield);

        controller.Process(_hero, 0.02f);

        Assert.Equal(stackAfter, _hero.Boosters.GetStackableBooster(BoosterType.Shield));
        Assert.Equal(shopAfter, _shop.CountBooster(BoosterType.Shield));
        // The duration comes from the configuration and is formatted as the hero double logs it,
        // so the match also proves the right length was passed.
        var duration = HeadlessLevel.LoadConfig().ShieldDuration;
        Assert.Equal(enabled, _hero.Calls.Contains(
            "shield " + duration.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    /// <summary>
    /// Payment follows the shield's order: a stack of 3 with 1 in the shop becomes 2 and 1, and an
    /// empty stack takes the shop's last one.
    /// </summary>
    [Theory]
    [InlineData(ButtonControllerType.ThroughBomb, BoosterType.ThroughBomb, 1, 0, 0, 0)]
    [InlineData(ButtonControllerType.ThroughBomb, BoosterType.ThroughBomb, 0, 2, 0, 1)]
    [InlineData(ButtonControllerType.ThroughSoftBlock, BoosterType.ThroughSoftBlock, 3, 1, 2, 1)]
    [InlineData(ButtonControllerType.ThroughSoftBlock, BoosterType.ThroughSoftBlock, 0, 1, 0, 0)]
    public void APassingButtonSpendsOneBoosterAndLetsTheHeroThrough(ButtonControllerType button, BoosterType type,
        int stack, int shop, int stackAfter, int shopAfter)
    {
        var controller = Create();
        _hero.Boosters.SetStackableBooster(type, stack);
        _shop.Counts[type] = shop;
        _input.Held.Add(button);

        controller.Process(_hero, 0.02f);

        Assert.Equal(stackAfter, _hero.Boosters.GetStackableBooster(type));
        Assert.Equal(shopAfter, _shop.CountBooster(type));
        Assert.True(type == BoosterType.ThroughBomb ? _hero.CanMoveThroughBomb : _hero.CanMoveThroughSoftBlock);
    }

    [Fact]
    public void WithoutBoostersAPassingButtonDoesNothing()
    {
        var controller = Create();
        // Both buttons are held with neither stock filled, so the passing flags must depend on a
        // booster having been paid.
        _input.Held.Add(ButtonControllerType.ThroughBomb);
        _input.Held.Add(ButtonControllerType.ThroughSoftBlock);

        controller.Process(_hero, 0.02f);

        Assert.False(_hero.CanMoveThroughBomb);
        Assert.False(_hero.CanMoveThroughSoftBlock);
    }

    [Fact]
    public void ThroughBombAlreadyRunningLeavesTheSoftBlockPressForTheNextStep()
    {
        var bomb = new PressButton(ButtonControllerType.ThroughBomb) { IsPressed = true };
        var soft = new PressButton(ButtonControllerType.ThroughSoftBlock) { IsPressed = true };
        // The real touch detector is needed here because it clears a press once read, which
        // FixedInputDetector does not do. The two nulls are buttons this test leaves out.
        var touch = new TouchInputDetector(new BridgeMoveController(() => Vector2.Zero), null, null, bomb, soft);
        var controller = new DefaultController(_audio, _shop, HeadlessLevel.LoadConfig(), touch);
        _hero.CanMoveThroughBomb = true;
        _hero.Boosters.SetStackableBooster(BoosterType.ThroughSoftBlock, 1);

        // The bomb press is used up although passing through bombs is already on, and the step
        // ends before the soft block button is read, so that press survives.
        controller.Process(_hero, 0.02f);
        Assert.True(soft.IsPressed);
        Assert.False(_hero.CanMoveThroughSoftBlock);

        // With the bomb press gone, this step reaches the waiting soft block press, clears it and
        // spends the one booster.
        controller.Process(_hero, 0.02f);
        Assert.False(soft.IsPressed);
        Assert.True(_hero.CanMoveThroughSoftBlock);
        Assert.Equal(0, _hero.Boosters.GetStackableBooster(BoosterType.ThroughSoftBlock));
    }
}
