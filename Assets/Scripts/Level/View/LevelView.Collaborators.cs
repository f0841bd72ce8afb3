using System;
using Engine.Assets;
using Engine.Rendering;
using Tamb;

namespace App;

public sealed partial class LevelView
{
    /// <summary>The shop inventory; set it before the view initialises, else the registered service is used.</summary>
    public IShopBoosterManager? ShopBoosterManager
    {
        get => _shopBoosterManager;
        set
        {
            RequireNotInitialized(nameof(ShopBoosterManager));
            _shopBoosterManager = value;
        }
    }

    /// <summary>The audio service; set it before the view initialises, else the registered service is used.</summary>
    public IAudioManager? AudioManager
    {
        get => _audioManager;
        set
        {
            RequireNotInitialized(nameof(AudioManager));
            _audioManager = value;
        }
    }

    /// <summary>The level progress service; set it before the view initialises, else the registered one is used.</summary>
    public ILevelService? LevelService
    {
        get => _levelService;
        set
        {
            RequireNotInitialized(nameof(LevelService));
            _levelService = value;
        }
    }

    /// <summary>The random numbers of the level (a seeded one replays a level); unseeded by default.</summary>
    public IRandomManager? RandomManager
    {
        get => _randomManager;
        set
        {
            RequireNotInitialized(nameof(RandomManager));
            _randomManager = value;
        }
    }

    /// <summary>The camera follow the level camera drives; by default one on a child of this object over the
    /// engine's camera.</summary>
    public CameraFollow? CameraFollow
    {
        get => _cameraFollow;
        set
        {
            RequireNotInitialized(nameof(CameraFollow));
            _cameraFollow = value;
        }
    }

    /// <summary>The level camera, once built.</summary>
    internal FollowCamera? Camera => _camera;

    /// <summary>Where tile maps and backdrops are read from; by default the engine's assets.</summary>
    public AssetStore? Assets
    {
        get => _assets ?? World?.Engine?.Assets;
        set => _assets = value;
    }

    private void RequireNotInitialized(string name)
    {
        if (_initialized)
        {
            throw new InvalidOperationException("LevelView." + name + " must be set before the view initialises");
        }
    }
}
