/*
 * Each field converts an Audio value to the Enum reference type when the class is initialised;
 * callers pass the stored reference, whereas writing Audio.BombPlant where an Enum is expected
 * would create a new box.
 */
using System;

namespace App;

/// <summary>The level's sound ids, boxed once so that playing them allocates nothing.</summary>
public static class AudioIds
{
    public static readonly Enum CHARACTER_DIE = Audio.CharacterDie;
    public static readonly Enum CHARACTER_HIT = Audio.CharacterHit;
    public static readonly Enum BOMB_PLANT = Audio.BombPlant;
    public static readonly Enum BOMB_EXPLOSION = Audio.BombExplosion;
    public static readonly Enum ENTER_DOOR = Audio.EnterDoor;
    public static readonly Enum MONSTER_HIT = Audio.MonsterHit;
    public static readonly Enum PICK_BOOSTER = Audio.PickBooster;
    public static readonly Enum PICK_HEART = Audio.PickHeart;
    public static readonly Enum PICK_SKATE = Audio.PickSkate;
}
