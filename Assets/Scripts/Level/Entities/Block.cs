/*
 * Keeps a level block's physics, images and map cells in line with its skin and configuration, and
 * handles its end. The Skin, AuxSkin and Config setters apply their value at once and may run
 * before OnCreate, since each calls Initialize first. OnCreate hooks Begin and End to the
 * UpdateComponent; a block that can drop the exit also polls for monsters in ProcessUpdate and
 * pulses once none are left. End clears the block's cells, then places any drops. Blocks are
 * pooled, so state from one life must be reset for the next.
 */
using System;
using System.Collections.Generic;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

namespace App;

/// <summary>A hard or soft block, statue, stair or bridge, told apart by its configuration.</summary>
public sealed class Block : Entity
{
    /// <summary>
    /// Length of one of the four legs of a pulse, so a full cycle lasts 4 * 0.25 = 1.
    /// </summary>
    private const float PULSE_LEG = 0.25f;

    private static readonly Color _dimmed = new(0.5f, 0.5f, 0.5f, 1);

    private readonly IReadOnlyList<MapTileSprite> _configsMap;
    private readonly Transform? _anchorLayer;
    private readonly Transform? _renderLayer;
    private readonly SpriteRenderer? _renderer;
    private readonly SpriteRenderer? _auxRenderer;
    private bool _initialized;
    private Rigidbody2D? _body;
    private BoxCollider2D? _collider;
    private TileType _skin;
    private TileType _auxSkin;
    private IBlockConfig? _config;
    private bool _triggered;
    /// <summary>
    /// Stays true once the update handler is added, even through reuse, unlike _triggered, which
    /// Begin resets.
    /// </summary>
    private bool _watchesMonsters;
    private Sequence? _tween;
    private StaticLayer? _staticLayer;

    /// <summary>
    /// Has neither art nor renderers, so the block keeps its physics and map behaviour but sets no
    /// images.
    /// </summary>
    public Block()
        : this(Array.Empty<MapTileSprite>(), null, null, null, null)
    {
    }

    public Block(IReadOnlyList<MapTileSprite> configsMap, Transform? anchorLayer, Transform? renderLayer,
        SpriteRenderer? renderer, SpriteRenderer? auxRenderer)
    {
        _configsMap = configsMap;
        _anchorLayer = anchorLayer;
        _renderLayer = renderLayer;
        _renderer = renderer;
        _auxRenderer = auxRenderer;
    }

    public TileType Skin
    {
        get => _skin;
        set
        {
            _skin = value;
            Initialize();
            UpdateDisplay();
        }
    }

    /// <summary>The overlay tile; <see cref="TileType.Blank"/> for none.</summary>
    public TileType AuxSkin
    {
        get => _auxSkin;
        set
        {
            _auxSkin = value;
            Initialize();
            UpdateDisplay();
        }
    }

    /// <summary>
    /// Null leaves the layer, collider and offsets as last applied, while the three flags below
    /// read false.
    /// </summary>
    public IBlockConfig? Config
    {
        get => _config;
        set
        {
            _config = value;
            Initialize();
            ApplyConfig();
        }
    }

    public bool IsDestroyable => _config?.IsDestroyable ?? false;

    public bool CanDropBooster => _config?.CanDropBooster ?? false;

    public bool CanDropExit => _config?.CanDropExit ?? false;

    /// <summary>The level's static layer. Only a block that can neither be destroyed nor pulse is drawn in it, so a
    /// pooled block reused as a soft block leaves it.</summary>
    public StaticLayer? StaticLayer
    {
        // Remembered even when the block may not be drawn in it, so that a later Config can decide
        // again.
        get => _staticLayer;
        set
        {
            _staticLayer = value;
            ApplyStaticLayer();
        }
    }

    /// <summary>Whether the block is drawn in the static layer.</summary>
    public bool IsInStaticLayer => _renderer?.StaticLayer != null;

    /// <summary>Whether the exit-hint pulse has started.</summary>
    public bool IsPulsing => _tween is { IsActive: true };

    public void UpdateDisplay()
    {
        ShowTile(_renderer, _skin);
        if (_auxSkin == TileType.Blank)
        {
            // No overlay: a pooled block must not keep the last one.
            if (_auxRenderer != null)
            {
                _auxRenderer.Sprite = null;
            }
        }
        else
        {
            ShowTile(_auxRenderer, _auxSkin);
        }
    }

    protected override void OnCreate()
    {
        Initialize();
        UpdateDisplay();
        // The component must already be on the object; without it this line throws.
        GameObject.GetComponent<UpdateComponent>()!
            .OnBegin(Begin)
            .OnEnd(End);
    }

    protected override void OnDestroyed() => _tween?.Kill(true);

    private void Initialize()
    {
        if (_initialized)
        {
            return;
        }
        _initialized = true;
        _body = GameObject.GetComponent<Rigidbody2D>();
        _collider = GameObject.GetComponent<BoxCollider2D>();
    }

    private void ApplyConfig()
    {
        if (_config == null)
        {
            return;
        }
        // Only a block that can drop the exit has work each step; the others cost the update loop nothing.
        if (_config.CanDropExit && !_watchesMonsters)
        {
            // Guards against adding the handler twice when a reused block gets another exit
            // configuration.
            _watchesMonsters = true;
            GameObject.GetComponent<UpdateComponent>()?.OnUpdate(ProcessUpdate);
        }
        GameObject.Layer = LevelPhysicsLayers.Table.NameToLayer(_config.IsDestroyable ? LevelPhysicsLayers.SOFT_BLOCK
            : LevelPhysicsLayers.DEFAULT);
        if (_body != null)
        {
            // A passable block loses both its body and its collider, so nothing bumps into it.
            _body.Enabled = !_config.IsPassable;
        }
        var width = _config.Width;
        var height = _config.Height;
        if (_collider != null)
        {
            _collider.Enabled = !_config.IsPassable;
            _collider.Size = new Vector2(width, height);
            // The object sits at the centre of its lowest x, y cell, so a larger block needs its
            // box shifted to the middle of the footprint: 2 by 3 cells give (0.5, 1), a single
            // cell gives (0, 0).
            _collider.Offset = new Vector2(width / 2f - 0.5f, height / 2f - 0.5f);
        }
        if (_anchorLayer != null)
        {
            // The anchor goes to the middle of the footprint because the pulse scales it, and the
            // block should grow about its centre.
            _anchorLayer.LocalPosition = new Vector3(width / 2f - 0.5f, height / 2f - 0.5f,
                _anchorLayer.LocalPosition.Z);
        }
        if (_renderLayer != null)
        {
            // Goes back by half the size, and CentreImage adds the same half to the image: for 2
            // by 3 cells, (-1, -1.5) and (1, 1.5) cancel out.
            _renderLayer.LocalPosition = new Vector3(-width / 2f, -height / 2f, _renderLayer.LocalPosition.Z);
        }
        // The images are centred on their pivot: put them in the middle of the render layer's rectangle.
        CentreImage(_renderer, width, height);
        CentreImage(_auxRenderer, width, height);
        ApplyStaticLayer();
    }

    private void ApplyStaticLayer()
    {
        // A missing configuration fails the pattern too, so an unconfigured block stays out of the
        // layer.
        var layer = _config is { IsDestroyable: false, CanDropExit: false } ? _staticLayer : null;
        if (_renderer != null)
        {
            _renderer.StaticLayer = layer;
        }
        if (_auxRenderer != null)
        {
            _auxRenderer.StaticLayer = layer;
        }
    }

    private static void CentreImage(SpriteRenderer? renderer, int width, int height)
    {
        if (renderer == null)
        {
            return;
        }
        var image = renderer.Transform;
        image.LocalPosition = new Vector3(width / 2f, height / 2f, image.LocalPosition.Z);
    }

    private void ShowTile(SpriteRenderer? renderer, TileType type)
    {
        if (renderer == null)
        {
            return;
        }
        for (var i = 0; i < _configsMap.Count; i++)
        {
            if (_configsMap[i].Type == type)
            {
                renderer.Sprite = _configsMap[i].Sprite;
                return;
            }
        }
        // The renderer keeps its former sprite when the type has no entry.
        Log.Error("Missing block for tile " + type);
    }

    private void Begin() => _triggered = false;

    private void ProcessUpdate(float delta)
    {
        // The handler outlives the configuration that added it, so a block reused without an exit
        // must leave here.
        if (!CanDropExit || _triggered)
        {
            return;
        }
        if (LevelManager!.EntityManager.FindEntities<Monster>().Count == 0)
        {
            // Ends the monster search for this life, so the pulse is started only once.
            _triggered = true;
            Animate();
        }
    }

    private void Animate()
    {
        _tween?.Kill();
        _tween = null;
        var runner = World?.Tweens;
        if (runner == null || _anchorLayer == null)
        {
            return;
        }
        var sequence = runner.Sequence();
        // Shrinks, recovers, swells and recovers, dimmed at both extremes. Ending at scale 1 and
        // white lets the cycle repeat without a jump.
        AppendLeg(runner, sequence, 0.8f, _dimmed);
        AppendLeg(runner, sequence, 1f, Color.White);
        AppendLeg(runner, sequence, 1.2f, _dimmed);
        AppendLeg(runner, sequence, 1f, Color.White);
        sequence.SetLoops(-1);
        // Kept so that End and OnDestroyed can stop the loop.
        _tween = sequence;
    }

    private void AppendLeg(TweenRunner runner, Sequence sequence, float scale, Color color)
    {
        sequence.Append(runner.LocalScale(_anchorLayer!, new Vector3(scale, scale, 1), PULSE_LEG));
        if (_renderer != null)
        {
            sequence.Join(runner.SpriteColor(_renderer, color, PULSE_LEG));
        }
    }

    private void End()
    {
        // Undoes a pulse cut off midway; otherwise a reused block would start its next life scaled
        // or dimmed.
        _tween?.Kill();
        _tween = null;
        if (_anchorLayer != null)
        {
            _anchorLayer.LocalScale = Vector3.One;
        }
        if (_renderer != null)
        {
            _renderer.Color = Color.White;
        }
        var levelManager = LevelManager!;
        var position = Transform.LocalPosition;
        var (x, y) = PathUtils.ToCell(position);
        var width = _config?.Width ?? 1;
        var height = _config?.Height ?? 1;
        var map = levelManager.MapManager;
        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < height; j++)
            {
                // Clears the whole footprint: a 2 by 1 block at (4, 7) empties (4, 7) and (5, 7).
                // This must come before the drops, which go on the first of these cells and would
                // be wiped by a later clearing.
                map.SetTile(x + i, y + j, null, null);
            }
        }
        // The random number is drawn only for blocks that may drop a booster. Even after a winning
        // roll GenerateBooster may return null, and then none is placed.
        if (CanDropBooster && levelManager.RandomManager.RandomFloat(0, 1) < levelManager.ConfigManager.BoosterDropRate)
        {
            var type = levelManager.CharacterManager.BoosterManager.GenerateBooster();
            if (type.HasValue)
            {
                map.AddBoosterBlock(x, y, type.Value);
            }
        }
        // Does not depend on the booster roll: a configuration allowing both adds the booster
        // first, then the exit, at the same cell.
        if (CanDropExit)
        {
            map.AddExit(x, y, TileType.Pixel_LevelExit);
        }
    }

    /// <summary>One entry of the block art: a tile and its image.</summary>
    public sealed record MapTileSprite(TileType Type, Sprite? Sprite);
}
