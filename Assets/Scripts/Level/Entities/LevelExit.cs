/*
 * Polls the level for monsters on each update and opens the door on the first one that finds none.
 * After that, updates do nothing until the next begin clears the open flag, which the trigger
 * dispatcher reads to decide whether a hero's contact completes the level. Flag and time setters
 * share one refresh, which picks the sprite and switches the two gate layers.
 */
using Engine.Core;
using Engine.Rendering;

namespace App;

/// <summary>The exit door: closed while any monster lives, then open for good; entering it completes the level.</summary>
public sealed class LevelExit : Entity
{
    private readonly ISpriteAnimatorConfig? _config;
    private readonly SpriteRenderer? _spriteRenderer;
    private readonly GameObject? _openGateLayer;
    private readonly GameObject? _closeGateLayer;
    private TriggerEntity? _triggerEntity;
    private bool _initialized;
    private bool _triggered;
    private float _time;

    public LevelExit()
    {
    }

    public LevelExit(ISpriteAnimatorConfig? config, SpriteRenderer? spriteRenderer, GameObject? openGateLayer,
        GameObject? closeGateLayer)
    {
        _config = config;
        _spriteRenderer = spriteRenderer;
        _openGateLayer = openGateLayer;
        _closeGateLayer = closeGateLayer;
    }

    /// <summary>Whether the exit is open.</summary>
    public bool IsTriggered
    {
        get => _triggered;
        set
        {
            _triggered = value;
            Refresh();
        }
    }

    public float Time
    {
        get => _time;
        set
        {
            _time = value;
            Refresh();
        }
    }

    protected override void OnCreate()
    {
        Initialize();
        Refresh();
        // Begin closes the door again, so an exit that is reused does not start open.
        GameObject.GetComponent<UpdateComponent>()!
            .OnBegin(() => IsTriggered = false)
            .OnUpdate(ProcessUpdate);
    }

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _triggerEntity = GameObject.GetComponent<TriggerEntity>();
        if (_triggerEntity != null)
        {
            // The contact rules need an owner on both sides; without this the door would take part
            // in none of them.
            _triggerEntity.Owner = this;
        }
    }

    private void ProcessUpdate(float delta)
    {
        if (_triggered)
        {
            return;
        }
        _time += delta;
        var levelManager = LevelManager!;
        // A level that holds no monsters passes this test on its first update.
        if (levelManager.EntityManager.FindEntities<Monster>().Count == 0)
        {
            // Set before the event, so observers find the door open; later updates then return
            // early and do not send the event again.
            IsTriggered = true;
            levelManager.StateManager.DispatchEvent(DispatchExitTriggered);
        }
    }

    private static void DispatchExitTriggered(StateObserver observer) => observer.LevelExitTriggered?.Invoke();

    private void Refresh()
    {
        if (_config != null && _spriteRenderer != null)
        {
            _spriteRenderer.Sprite = _config.GetSprite(_time);
        }
        _openGateLayer?.SetActive(_triggered);
        _closeGateLayer?.SetActive(!_triggered);
    }
}
