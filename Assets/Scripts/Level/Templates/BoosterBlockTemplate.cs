/*
 * Assembles one pick-up object that carries a hidden animated layer for each booster type, so a
 * single object can show any of them. The layers reach BoosterBlock in the order of
 * Enum.GetValues, ascending by value, so an index equals the type's number only if the values run
 * from 0 without gaps.
 */
using System;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Tamb;

namespace App;

/// <summary>Builds the BoosterBlock object: a one-cell trigger and one animated layer per booster type.</summary>
public static class BoosterBlockTemplate
{
    public static GameObject Build(LevelArt art, IAudioManager? audioManager)
    {
        var obj = new GameObject("BoosterBlock");
        var types = Enum.GetValues<BoosterType>();
        var layers = new BoosterRenderer[types.Length];
        for (var i = 0; i < types.Length; i++)
        {
            var layer = new GameObject("Booster_" + types[i], obj);
            layer.AddComponent<SpriteRenderer>();
            layer.AddComponent(new SpriteLoop(art.GetBooster(types[i])));
            // Hidden layers also stand still, since SpriteLoop advances only while its object is
            // active.
            layer.SetActive(false);
            layers[i] = obj.AddComponent(new BoosterRenderer(layer));
        }
        obj.AddComponent(new BoxCollider2D { Size = new Vector2(PhysicsSizes.CELL_BOX), IsTrigger = true });
        obj.AddComponent<UpdateComponent>();
        obj.AddComponent(new BoosterBlock(layers, audioManager));
        return obj;
    }
}
