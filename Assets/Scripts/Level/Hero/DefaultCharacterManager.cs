/*
 * Gives the level one lasting view of the hero while the instances behind it come and go. The last
 * entry of the list is the live hero, and the fields mirror its state. Setters write to the live
 * hero and to the mirror; getters first go through FetchTop, which drops dead entries from the end
 * and copies position and direction back from a hero that moved. Push and Pop save that state from
 * the outgoing instance and hand it to the incoming one through Enter. Stats are worked out from
 * the booster manager's counts and skull effect, and Plant uses them for its bombs.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;

namespace App;

/// <summary>
/// The only way the level reaches the hero: a stack of hero instances whose state is mirrored here, so that it
/// outlives each instance's death and revival; computes the stats and plants the bombs.
/// </summary>
public sealed class DefaultCharacterManager : ICharacterManager
{
    /// <summary>The speed level of the MegaSpeed skull effect.</summary>
    public const int MEGA_SPEED_LEVEL = 5;

    /// <summary>The speed level of the Slow skull effect.</summary>
    public const int SLOW_SPEED_LEVEL = 1;

    /// <summary>
    /// Depth grows with Y by this much per cell, and the hero is then moved back by the smaller
    /// constant below.
    /// </summary>
    private const float DEPTH_PER_ROW = 0.01f;
    private const float DEPTH_IN_FRONT = 0.001f;

    private readonly ILevelManager _levelManager;
    private readonly GameObject _container;
    private readonly DefaultBoosterManager _boosterManager;
    /// <summary>
    /// Covered heroes keep their entry after being killed; the entry only records that a hero is to
    /// come back on Pop.
    /// </summary>
    private readonly List<Character> _characters = new();
    private CharacterSkin _skin;
    private bool _shieldActive;
    private bool _invincible;
    private bool _ghosting;
    private bool _moving;
    private Vector2 _currentPosition;
    private Vector2 _currentDirection;
    private bool _canMoveThroughSoftBlock;
    private bool _canMoveThroughBomb;

    /// <param name="container">The object hero objects are parented to.</param>
    public DefaultCharacterManager(ILevelManager levelManager, GameObject container)
    {
        _levelManager = levelManager;
        _container = container;
        _boosterManager = new DefaultBoosterManager(levelManager);
        // The container's X and Y seed the mirrored position, which the first Push hands to its
        // hero unless Position was set before.
        var p = container.Transform.Position;
        _currentPosition = new Vector2(p.X, p.Y);
    }

    public IBoosterManager BoosterManager => _boosterManager;

    public DefaultBoosterManager Boosters => _boosterManager;

    public BombSkin BombSkin { get; set; }

    public CharacterSkin Skin
    {
        get
        {
            FetchTop();
            return _skin;
        }
        set
        {
            // Setters use Top rather than FetchTop: they overwrite their value, so nothing has to
            // be read back first.
            var top = Top();
            if (top != null)
            {
                top.Skin = value;
            }
            _skin = value;
        }
    }

    /// <summary>Whether the live hero's shield is up (a shield it started itself included).</summary>
    public bool IsShieldActive
    {
        get
        {
            var top = FetchTop();
            // The live hero's own flag wins but is not copied to the mirror, so a shield the hero
            // started itself is not passed on to the next instance; that one gets the last value
            // set here.
            return top?.IsShieldActive ?? _shieldActive;
        }
        set
        {
            var top = Top();
            if (top != null)
            {
                top.IsShieldActive = value;
            }
            _shieldActive = value;
        }
    }

    /// <summary>Whether the live hero is invincible (a timed invincibility included).</summary>
    public bool IsInvincible
    {
        get
        {
            var top = FetchTop();
            // Read like the shield: the live flag while there is a hero, the last value set here
            // otherwise.
            return top?.IsInvincible ?? _invincible;
        }
        set
        {
            var top = Top();
            if (top != null)
            {
                top.IsInvincible = value;
            }
            _invincible = value;
        }
    }

    public bool IsGhosting
    {
        get
        {
            FetchTop();
            return _ghosting;
        }
        set
        {
            var top = Top();
            if (top != null)
            {
                top.IsGhosting = value;
            }
            _ghosting = value;
        }
    }

    /// <summary>
    /// Stunning has no mirror, so it is false without a hero and is not carried over to a new
    /// instance.
    /// </summary>
    public bool IsStunning => FetchTop()?.IsStunning ?? false;

    public bool IsMoving
    {
        get
        {
            FetchTop();
            return _moving;
        }
        set
        {
            var top = Top();
            if (top != null)
            {
                top.IsMoving = value;
            }
            _moving = value;
        }
    }

    public Vector2 Position
    {
        get
        {
            FetchTop();
            return _currentPosition;
        }
        set
        {
            var top = Top();
            if (top != null)
            {
                // Goes through SetPosition so that the depth follows the new Y; writing X and Y
                // alone would leave the hero at its old row's depth.
                SetPosition(top, value);
            }
            _currentPosition = value;
        }
    }

    public Vector2 Direction
    {
        get
        {
            FetchTop();
            return _currentDirection;
        }
        set
        {
            var top = Top();
            if (top != null)
            {
                top.Direction = value;
            }
            _currentDirection = value;
        }
    }

    public bool CanMoveThroughSoftBlock
    {
        get => _canMoveThroughSoftBlock;
        set
        {
            _canMoveThroughSoftBlock = value;
            var top = Top();
            if (top != null)
            {
                top.CanMoveThroughSoftBlock = value;
            }
        }
    }

    public bool CanMoveThroughBomb
    {
        get => _canMoveThroughBomb;
        set
        {
            _canMoveThroughBomb = value;
            var top = Top();
            if (top != null)
            {
                top.CanMoveThroughBomb = value;
            }
        }
    }

    /// <summary>
    /// Drops dead entries but does not refresh the mirrored position and direction.
    /// </summary>
    public Character? Character => Top();

    /// <summary>Hero instances held, the live one last.</summary>
    public int Count => _characters.Count;

    public void Push()
    {
        var instance = _levelManager.PoolManager.Create<Character>();
        Validate();
        instance.GameObject.SetParent(_container);
        instance.CharacterManager = this;
        if (_characters.Count > 0)
        {
            var top = _characters[^1];
            // Position and direction must be saved before the kill, because Enter gives them to
            // the new instance.
            FetchCharacter(top);
            top.GameObject.SetActive(false);
            // The killed hero stays in the list below the new one, so that Pop can tell that a
            // hero has to come back.
            top.Kill();
        }
        Enter(instance);
    }

    public void Pop()
    {
        // With the last hero already dead, this removes it and the killed ones under it, so
        // nothing is left to bring back and Pop ends without a hero.
        Validate();
        if (_characters.Count > 0)
        {
            var top = _characters[^1];
            FetchCharacter(top);
            top.GameObject.SetActive(false);
            top.Kill();
            top.CharacterManager = null;
            _characters.RemoveAt(_characters.Count - 1);
        }
        // Entries left here belong to heroes killed when they were covered, so Validate must not
        // run again before the replacement: it would drop them and no hero would return. After two
        // Push calls the list holds a dead A and a live B; Pop removes both and enters a new C,
        // leaving one entry.
        if (_characters.Count == 0)
        {
            return;
        }
        // The hero below went back to its pool when it was replaced; it comes back as a fresh instance with the
        // mirrored state, so the pool never hands out an object that is still in the world.
        _characters.RemoveAt(_characters.Count - 1);
        // Parent and manager are set before Enter, which writes a position relative to the parent.
        var instance = _levelManager.PoolManager.Create<Character>();
        instance.GameObject.SetParent(_container);
        instance.CharacterManager = this;
        Enter(instance);
    }

    public int GetStats(CharacterStats stats)
    {
        switch (stats)
        {
            case CharacterStats.BombFireLength:
                // Skull effects override the result without touching the counts: with Skate at 3,
                // Slow makes the speed 1, and it is 3 again when the effect ends.
                return _boosterManager.SkullBooster == BoosterType.Exhausted
                    ? 1
                    : _boosterManager.GetStackableBooster(BoosterType.Fire);
            case CharacterStats.MaxBombCount:
                return _boosterManager.GetStackableBooster(BoosterType.Bomb);
            case CharacterStats.Speed:
                return _boosterManager.SkullBooster switch
                {
                    BoosterType.MegaSpeed => MEGA_SPEED_LEVEL,
                    BoosterType.Slow => SLOW_SPEED_LEVEL,
                    _ => _boosterManager.GetStackableBooster(BoosterType.Skate),
                };
            default:
                throw new InvalidOperationException("Invalid stats");
        }
    }

    public bool Plant()
    {
        // Besides checking for a hero, this refreshes _currentPosition, from which the cell is
        // taken.
        if (FetchTop() == null)
        {
            return false;
        }
        var (x, y) = PathUtils.ToCell(_currentPosition);
        var bombs = _levelManager.EntityManager.FindEntities<Bomb>();
        var count = 0;
        for (var i = 0; i < bombs.Count; i++)
        {
            // Bombs are matched by manager and not by hero instance, so those planted before a
            // death or a Push still count towards the limit.
            if (bombs[i].CharacterManager == this)
            {
                count++;
            }
        }
        // With a Bomb count of 2, one bomb out allows another and two refuse it; a count of 0
        // refuses every time.
        if (count >= _boosterManager.GetStackableBooster(BoosterType.Bomb))
        {
            return false;
        }
        return _levelManager.MapManager.AddBomb(x, y, GetStats(CharacterStats.BombFireLength), this);
    }

    /// <summary>
    /// Starts the timed shield on the live hero only; the mirror is not changed, and the result
    /// tells whether there was a hero to receive it.
    /// </summary>
    public bool EnableShield(float duration)
    {
        var top = Top();
        top?.EnableShield(duration);
        return top != null;
    }

    public bool EnableInvincible(float duration)
    {
        var top = Top();
        top?.EnableInvincible(duration);
        return top != null;
    }

    public bool Stun()
    {
        var top = Top();
        top?.Stun();
        return top != null;
    }

    public bool Jump()
    {
        var top = Top();
        top?.Jump();
        return top != null;
    }

    public void ShowDialog(float duration, CharacterDialog[] items) => Top()?.ShowDialog(duration, items);

    private void Enter(Character instance)
    {
        instance.Skin = _skin;
        instance.IsShieldActive = _shieldActive;
        instance.IsInvincible = _invincible;
        instance.IsGhosting = _ghosting;
        instance.IsMoving = _moving;
        SetPosition(instance, _currentPosition);
        instance.Direction = _currentDirection;
        instance.CanMoveThroughBomb = _canMoveThroughBomb;
        instance.CanMoveThroughSoftBlock = _canMoveThroughSoftBlock;
        // The hero joins the entity manager only after its whole mirrored state is set, so
        // whatever handles the addition finds it complete.
        _levelManager.EntityManager.AddEntity(instance);
        _characters.Add(instance);
    }

    /// <summary>
    /// At Y 3.5 the depth is 3.5 * 0.01 - 0.001 = 0.034, slightly less than the 0.035 the row alone
    /// would give.
    /// </summary>
    private static void SetPosition(Character hero, Vector2 position) =>
        hero.Transform.LocalPosition = new Vector3(position.X, position.Y,
            position.Y * DEPTH_PER_ROW - DEPTH_IN_FRONT);

    /// <summary>
    /// Stops at the first live hero from the end, so dead entries under a live one stay in place
    /// for Pop.
    /// </summary>
    private void Validate()
    {
        while (_characters.Count > 0 && !_characters[^1].IsAlive)
        {
            _characters.RemoveAt(_characters.Count - 1);
        }
    }

    private Character? Top()
    {
        Validate();
        return _characters.Count > 0 ? _characters[^1] : null;
    }

    /// <summary>
    /// Getters and Plant use this so that the mirror matches a hero that moved by itself; without a
    /// live hero the last known values remain.
    /// </summary>
    private Character? FetchTop()
    {
        var top = Top();
        if (top != null)
        {
            FetchCharacter(top);
        }
        return top;
    }

    private void FetchCharacter(Character hero)
    {
        var transform = hero.Transform;
        // An unchanged transform means the mirror still holds; the direction is read only together
        // with a changed transform.
        if (!transform.HasChanged)
        {
            return;
        }
        // Clearing the flag marks the change as taken over, so later reads skip the copy until the
        // transform changes again.
        transform.HasChanged = false;
        var p = transform.LocalPosition;
        _currentPosition = new Vector2(p.X, p.Y);
        _currentDirection = hero.Direction;
    }
}
