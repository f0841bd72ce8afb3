/*
 * Turns the hero's state flags and facing into one looping animation. The state setters call the
 * parameterless UpdateDisplay, which compares with the values last shown and calls the overload
 * only on a change; the overload picks the table cell and the mirroring. The stun, jump and death
 * methods play directly and leave the remembered values alone, so they last until the state
 * changes or another play call replaces them.
 */
using System;
using System.Numerics;
using Engine.Animation;
using Engine.Core;

namespace App;

/// <summary>The hero's look: a looping skeletal animation chosen from its state and facing.</summary>
public sealed class CharacterRenderer : Component
{
    private const string STUN_ANIMATION = "Hurt by Bom";
    private const string JUMP_ANIMATION = "Jumping";
    private const string DIE_ANIMATION = "Die2";

    /// <summary>
    /// Indexed by the numeric value of CharacterSkin, so the order here has to follow the enum.
    /// </summary>
    private static readonly string[] _skinNames =
    {
        "Skin White", "Skin Ninja", "Skin Green", "Skin Red", "Skin Pink", "Skin Cat", "Skin Blue Pink", "Pixel",
    };

    // By base (immortal, eat skull, move, idle), then by facing (side, back, front).
    private static readonly string[,] _animations =
    {
        { "Immortal Ngang", "Immortal Back", "Immortal" },
        { "Eat Skull Ngang", "Eat Skull Back", "Eat Skull" },
        { "Move Ngang", "Move Back", "Move" },
        { "Idle Ngang", "Idle Back", "Idle" },
    };

    private SkeletonAnimator? _animation;
    private bool _initialized;
    private SkeletonHelper? _skeletonHelper;
    private CharacterSkin _skin = CharacterSkin.Pixel;
    private bool _invincible;
    private bool _ghosting;
    private bool _moving;
    private Vector2 _direction;
    /// <summary>
    /// Null in these remembered values means that nothing has been shown yet, which lets the first
    /// update through whatever the state is.
    /// </summary>
    private bool? _lastInvincible;
    private bool? _lastGhosting;
    private bool? _lastMoving;
    /// <summary>
    /// The vector last used as a facing, kept apart from _direction so that stopping does not turn
    /// the hero.
    /// </summary>
    private Vector2? _lastDirection;
    private MoveDirection? _moveDirection;

    public CharacterRenderer(SkeletonAnimator? animation = null)
    {
        _animation = animation;
    }

    public CharacterSkin Skin
    {
        get => _skin;
        set
        {
            if (_skin == value)
            {
                return;
            }
            _skin = value;
            // Has no effect before Initialize has run; Initialize then applies the stored skin
            // itself.
            ApplySkin();
        }
    }

    public bool IsInvincible
    {
        get => _invincible;
        set
        {
            _invincible = value;
            UpdateDisplay();
        }
    }

    public bool IsGhosting
    {
        get => _ghosting;
        set
        {
            _ghosting = value;
            UpdateDisplay();
        }
    }

    public bool IsMoving
    {
        get => _moving;
        set
        {
            _moving = value;
            UpdateDisplay();
        }
    }

    /// <summary>The facing vector; a zero vector keeps the last facing.</summary>
    public Vector2 Direction
    {
        get => _direction;
        set
        {
            _direction = value;
            UpdateDisplay();
        }
    }

    public void UpdateDisplay()
    {
        Initialize();
        Vector2 facing;
        // After (1, 0), a zero vector still gives (1, 0) as the facing. Only the first call, with
        // nothing remembered, takes a zero vector as it is.
        if (MathUtils.IsZero(_direction) && _lastDirection.HasValue)
        {
            facing = _lastDirection.Value;
        }
        else
        {
            facing = _direction;
            _lastDirection = _direction;
        }
        var direction = MoveDirectionUtils.FromDirection(facing);
        // Compares the MoveDirection and not the vector, so a vector that shifts within the same
        // facing does not restart the loop.
        if (_moveDirection == direction && _lastInvincible == _invincible && _lastGhosting == _ghosting &&
            _lastMoving == _moving)
        {
            return;
        }
        _lastInvincible = _invincible;
        _lastGhosting = _ghosting;
        _lastMoving = _moving;
        _moveDirection = direction;
        UpdateDisplay(_invincible, _ghosting, _moving, direction);
    }

    public void UpdateDisplay(bool invincible, bool ghosting, bool moving, MoveDirection direction)
    {
        Initialize();
        // The first true flag wins, in the order invincible, ghosting, moving. A hero that is
        // ghosting and moving to the right gets row 1 and column 0, "Eat Skull Ngang", with a
        // scale of -1.
        var row = invincible ? 0 : ghosting ? 1 : moving ? 2 : 3;
        int column;
        float scaleX;
        switch (direction)
        {
            case MoveDirection.Left:
                column = 0;
                scaleX = 1;
                break;
            case MoveDirection.Right:
                column = 0;
                // Left and right share the side column; the negative scale mirrors it for right.
                scaleX = -1;
                break;
            case MoveDirection.Up:
                column = 1;
                scaleX = 1;
                break;
            case MoveDirection.Down:
                column = 2;
                scaleX = 1;
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(direction), direction, "Not a facing");
        }
        _skeletonHelper!.Play(_animations[row, column], true);
        _skeletonHelper.ScaleX = scaleX;
    }

    public void PlayStunAnimation()
    {
        Initialize();
        // Not looped, and no completion is passed, so the return to idle depends on a later call
        // such as StunComplete.
        _skeletonHelper!.Play(STUN_ANIMATION, false);
    }

    public void PlayJumpAnimation()
    {
        Initialize();
        _skeletonHelper!.Play(JUMP_ANIMATION, true);
    }

    public void PlayDieAnimation()
    {
        Initialize();
        _skeletonHelper!.Play(DIE_ANIMATION, false);
    }

    /// <summary>
    /// Calls the overload directly, so the front idle plays even when the state is unchanged and
    /// the parameterless version would return early. The remembered values are not updated by this.
    /// </summary>
    public void StunComplete() => UpdateDisplay(false, false, false, MoveDirection.Down);

    protected override void OnCreate()
    {
        Initialize();
        UpdateDisplay();
    }

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        // Set before ApplySkin runs, because ApplySkin returns at once while this is false. The
        // helper must exist by then too.
        _initialized = true;
        _animation ??= GameObject.GetComponent<SkeletonAnimator>();
        _skeletonHelper = new SkeletonHelper(_animation);
        ApplySkin();
    }

    private void ApplySkin()
    {
        if (!_initialized)
        {
            return;
        }
        var index = (int)_skin;
        // The eight names allow values 0 to 7; a value added to the enum without a name here
        // throws instead of picking a wrong skin.
        if (index < 0 || index >= _skinNames.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(Skin), _skin, "No hero skin of this value");
        }
        _skeletonHelper!.Skin = _skinNames[index];
    }
}
