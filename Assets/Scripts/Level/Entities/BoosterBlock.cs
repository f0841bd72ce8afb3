/*
 * Shows a booster on its map cell and hands it to the hero who touches it. Setting the type
 * switches the visible layer; a contact with a managed hero plays a sound, applies the booster and
 * kills the block, and End then empties the cell, whatever caused the end.
 */
using System;
using System.Collections.Generic;
using Engine.Physics;
using Tamb;

namespace App;

/// <summary>A booster lying on the map: the hero picks it up by touching it; fire burns it.</summary>
public sealed class BoosterBlock : Entity, ITriggerListener
{
    private readonly IReadOnlyList<BoosterRenderer> _layers;
    private readonly IAudioManager? _audioManager;
    private BoosterType _type;

    public BoosterBlock()
        : this(Array.Empty<BoosterRenderer>(), null)
    {
    }

    /// <param name="layers">One layer per booster type, indexed by its value.</param>
    public BoosterBlock(IReadOnlyList<BoosterRenderer> layers, IAudioManager? audioManager)
    {
        _layers = layers;
        _audioManager = audioManager;
    }

    public BoosterType Type
    {
        get => _type;
        set
        {
            _type = value;
            Refresh();
        }
    }

    public IMapManager? MapManager => LevelManager?.MapManager;

    public void OnTriggerEnter(Collider2D other)
    {
        // Keeps a contact reported after the block's end from applying the booster a second time.
        if (!IsAlive)
        {
            return;
        }
        var hero = PhysicsUtils.GetEntity<Character>(other);
        // Other entities, and a hero no manager holds, leave the booster lying.
        if (hero?.CharacterManager == null)
        {
            return;
        }
        var sound = _type switch
        {
            BoosterType.Skate => AudioIds.PICK_SKATE,
            BoosterType.Heart => AudioIds.PICK_HEART,
            _ => AudioIds.PICK_BOOSTER,
        };
        _audioManager?.PlaySound(sound);
        hero.CharacterManager.BoosterManager.ApplyBooster(_type);
        Kill();
    }

    public void OnTriggerExit(Collider2D other)
    {
    }

    protected override void OnCreate()
    {
        Refresh();
        GameObject.GetComponent<UpdateComponent>()!.OnEnd(End);
    }

    private void Refresh()
    {
        for (var i = 0; i < _layers.Count; i++)
        {
            // The type's value is the layer index: value 2 shows _layers[2] and hides the rest, so
            // the list order must follow the enum.
            _layers[i].IsVisible = i == (int)_type;
        }
    }

    private void End()
    {
        var position = Transform.LocalPosition;
        var (x, y) = PathUtils.ToCell(position);
        LevelManager!.MapManager.SetTile(x, y, null, null);
    }
}
