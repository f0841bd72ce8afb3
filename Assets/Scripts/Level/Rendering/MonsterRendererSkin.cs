/*
 * Plays the move and death animations of one monster skin through a SkeletonHelper, chosen by
 * facing. Refresh and PlayDieAnimation both take the mirroring from ScaleOf and the name from
 * Pick. Initialize builds the helper once and is called before each use of it, so a renderer works
 * whether or not OnCreate has run. ScaleOf is public because the boss skins mirror by the same
 * rule.
 */
using System;
using System.Collections.Generic;
using Engine.Animation;
using Engine.Core;

namespace App;

/// <summary>The skeletal look of one monster skin: a move animation per facing, the side one mirrored for right.</summary>
public sealed class MonsterRendererSkin : Component
{
    private SkeletonAnimator? _animation;
    private string _skin;
    private readonly string _moveSideAnimation = MonsterAnimations.MOVE_SIDE;
    private readonly string _moveUpAnimation = MonsterAnimations.MOVE_UP;
    private readonly string _moveDownAnimation = MonsterAnimations.MOVE_DOWN;
    private readonly string _dieSideAnimation = MonsterAnimations.DIE_SIDE;
    private readonly string _dieUpAnimation = MonsterAnimations.DIE_UP;
    private readonly string _dieDownAnimation = MonsterAnimations.DIE_DOWN;
    private bool _initialized;
    private SkeletonHelper? _helper;
    private MoveDirection _direction;

    public MonsterRendererSkin(string skin, SkeletonAnimator? animation = null)
    {
        _skin = skin;
        _animation = animation;
    }

    public string Skin
    {
        get => _skin;
        set
        {
            // Comparing with the field is enough here, because Initialize gives the helper the
            // constructor's skin as soon as it exists.
            if (_skin == value)
            {
                return;
            }
            Initialize();
            _skin = value;
            _helper!.Skin = value;
        }
    }

    public MoveDirection Direction
    {
        get => _direction;
        set
        {
            // An unchanged facing returns early, so setting it on every step does not restart the
            // loop or cut off a death animation.
            if (_direction == value)
            {
                return;
            }
            _direction = value;
            Initialize();
            // A new facing starts its move loop, replacing whatever is playing, a death included.
            Refresh();
        }
    }

    /// <summary>The skin names of the skeleton data.</summary>
    public IReadOnlyList<string> Skins => _animation?.Data?.SkinNames ?? Array.Empty<string>();

    /// <summary>The animation names of the current skin.</summary>
    public IReadOnlyList<string> Animations =>
        _animation?.Data?.FindSkin(_skin)?.AnimationNames ?? Array.Empty<string>();

    public SkeletonAnimator? Animator => _animation;

    public void PlayDieAnimation()
    {
        Initialize();
        _helper!.ScaleX = ScaleOf(_direction);
        // A monster facing right plays "die_side" with a scale of -1. It is not looped and passes
        // no completion, so nothing here returns to the move loop by itself.
        _helper.Play(Pick(_direction, _dieSideAnimation, _dieUpAnimation, _dieDownAnimation), false);
    }

    protected override void OnCreate()
    {
        Initialize();
        // Starts the loop for the default facing, which the Direction setter would skip as
        // unchanged.
        Refresh();
    }

    /// <summary>Builds the skin's helper now, so that a pooled monster turning into this kind allocates nothing.</summary>
    public void Initialize()
    {
        // Later calls return here, so the early call from MonsterRenderer and the ones before each
        // use build a single helper.
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _animation ??= GameObject.GetComponent<SkeletonAnimator>();
        // The skin is applied while the helper is built, so the first animation played already
        // uses it.
        _helper = new SkeletonHelper(_animation) { Skin = _skin };
    }

    private void Refresh()
    {
        // Needs the helper, so callers run Initialize first.
        _helper!.ScaleX = ScaleOf(_direction);
        _helper.Play(Pick(_direction, _moveSideAnimation, _moveUpAnimation, _moveDownAnimation), true);
    }

    /// <summary>Side art faces left: right is the side animation mirrored.</summary>
    public static float ScaleOf(MoveDirection direction) => direction switch
    {
        MoveDirection.Left => 1,
        MoveDirection.Right => -1,
        MoveDirection.Up => 1,
        MoveDirection.Down => 1,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "Not a facing"),
    };

    /// <summary>
    /// Left and right share the side name and differ only in the scale from ScaleOf. An undefined
    /// value throws in both, so a new direction has to be added to each.
    /// </summary>
    private static string Pick(MoveDirection direction, string side, string up, string down) => direction switch
    {
        MoveDirection.Left or MoveDirection.Right => side,
        MoveDirection.Up => up,
        MoveDirection.Down => down,
        _ => throw new ArgumentOutOfRangeException(nameof(direction), direction, "Not a facing"),
    };
}
