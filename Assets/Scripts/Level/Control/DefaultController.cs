using Tamb;

namespace App;

/// <summary>
/// Once per step: the hero's direction from the input chain, bomb planting (every step under the dizzy skull),
/// and the shield and passing buttons, spending level stacks before shop boosters.
/// </summary>
public sealed class DefaultController : IController
{
    private readonly IAudioManager? _audioManager;
    private readonly IShopBoosterStock _shopBoosterManager;
    private readonly IConfigManager _configManager;
    private readonly IInputDetector _inputDetector;

    /// <param name="audioManager">Plays the bomb-plant sound; none plays nothing.</param>
    public DefaultController(IAudioManager? audioManager, IShopBoosterStock shopBoosterManager,
        IConfigManager configManager, IInputDetector inputDetector)
    {
        _audioManager = audioManager;
        _shopBoosterManager = shopBoosterManager;
        _configManager = configManager;
        _inputDetector = inputDetector;
    }

    public bool IsEnabled { get; set; } = true;

    public void Process(ICharacterManager character, float delta)
    {
        if (!IsEnabled)
        {
            return;
        }
        character.Direction = _inputDetector.GetDirection();
        var boosters = character.BoosterManager;
        if (_inputDetector.IsPressed(ButtonControllerType.Bomb) || boosters.SkullBooster == BoosterType.Dizzy)
        {
            if (character.Plant())
            {
                _audioManager?.PlaySound(AudioIds.BOMB_PLANT);
            }
        }
        // A running shield is not renewed: the press must not spend a booster for nothing.
        if (_inputDetector.IsPressed(ButtonControllerType.Shield) && !character.IsShieldActive &&
            HasBooster(boosters, BoosterType.Shield))
        {
            character.EnableShield(_configManager.ShieldDuration);
            Spend(boosters, BoosterType.Shield);
        }
        if (_inputDetector.IsPressed(ButtonControllerType.ThroughBomb))
        {
            if (character.CanMoveThroughBomb)
            {
                return;
            }
            if (HasBooster(boosters, BoosterType.ThroughBomb))
            {
                character.CanMoveThroughBomb = true;
                Spend(boosters, BoosterType.ThroughBomb);
            }
        }
        if (_inputDetector.IsPressed(ButtonControllerType.ThroughSoftBlock) && !character.CanMoveThroughSoftBlock &&
            HasBooster(boosters, BoosterType.ThroughSoftBlock))
        {
            character.CanMoveThroughSoftBlock = true;
            Spend(boosters, BoosterType.ThroughSoftBlock);
        }
    }

    private bool HasBooster(IBoosterManager boosters, BoosterType type) =>
        boosters.GetStackableBooster(type) > 0 || _shopBoosterManager.CountBooster(type) > 0;

    // Level stacks first, then the shop.
    private void Spend(IBoosterManager boosters, BoosterType type)
    {
        var stack = boosters.GetStackableBooster(type);
        if (stack > 0)
        {
            boosters.SetStackableBooster(type, stack - 1);
            return;
        }
        _shopBoosterManager.UseBooster(type, 1);
    }
}
