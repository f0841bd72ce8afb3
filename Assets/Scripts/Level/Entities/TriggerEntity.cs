using System;
using System.Collections.Generic;
using Engine.Core;
using Engine.Physics;
using Tamb;

namespace App;

/// <summary>
/// The one contact dispatcher of an entity: on each new contact with another dispatcher it runs the pair rules
/// (hero hurt, exit entered, bombs eaten, fire damage) with its own owner first.
/// </summary>
public sealed class TriggerEntity : Component, ITriggerListener
{
    private readonly IAudioManager? _audioManager;
    private List<IHandler>? _handlers;

    public TriggerEntity()
    {
    }

    public TriggerEntity(IAudioManager? audioManager)
    {
        _audioManager = audioManager;
    }

    /// <summary>The entity this dispatcher speaks for.</summary>
    public Entity? Owner { get; set; }

    /// <summary>
    /// Whether contacts between the hero and this trigger count for nothing: a fire cell's full box, which leaves
    /// the hero to the fire's smaller core.
    /// </summary>
    public bool IgnoresHero { get; set; }

    public void OnTriggerEnter(Collider2D other)
    {
        var otherTrigger = other.GameObject.GetComponent<TriggerEntity>();
        if (otherTrigger == null)
        {
            return;
        }
        var lhs = Owner;
        var rhs = otherTrigger.Owner;
        if (lhs == null || rhs == null || (otherTrigger.IgnoresHero && lhs is Character) ||
            (IgnoresHero && rhs is Character))
        {
            return;
        }
        var handlers = _handlers ??= CreateHandlers();
        for (var i = 0; i < handlers.Count; i++)
        {
            handlers[i].Handle(lhs, rhs);
        }
    }

    public void OnTriggerExit(Collider2D other)
    {
    }

    /// <summary>The one rule by which the hero gets hurt: protected heroes lose nothing.</summary>
    public void HandleCharacterDamaged(Character character)
    {
        if (character.IsInvincible || character.IsStunning || character.IsShieldActive)
        {
            return;
        }
        var levelManager = character.LevelManager;
        if (levelManager == null)
        {
            return;
        }
        _audioManager?.PlaySound(AudioIds.CHARACTER_HIT);
        var boosters = levelManager.CharacterManager.BoosterManager;
        var hearts = Math.Max(boosters.GetStackableBooster(BoosterType.Heart) - 1, 0);
        boosters.SetStackableBooster(BoosterType.Heart, hearts);
        if (hearts <= 0)
        {
            levelManager.StateManager.Fail(FailureReason.Killed);
        }
        else
        {
            character.Stun();
        }
    }

    protected override void OnCreate() => _handlers ??= CreateHandlers();

    private List<IHandler> CreateHandlers() => new()
    {
        new Handler<Character, Monster>((character, _) => HandleCharacterDamaged(character)),
        new Handler<Character, BombFire>(CharacterTouchesFire),
        new Handler<Character, LevelExit>(CharacterEntersExit),
        new Handler<Character, Boss>((character, _) => HandleCharacterDamaged(character)),
        new Handler<Character, BossWeapon>((character, _) => HandleCharacterDamaged(character)),
        new Handler<Monster, Bomb>(MonsterTouchesBomb),
        new Handler<Monster, BombFire>(MonsterTouchesFire),
        new Handler<Boss, BombFire>(BossTouchesFire),
    };

    private void CharacterTouchesFire(Character character, BombFire fire)
    {
        if (fire.Damage(character))
        {
            HandleCharacterDamaged(character);
        }
    }

    private void CharacterEntersExit(Character character, LevelExit exit)
    {
        if (!exit.IsTriggered)
        {
            return;
        }
        _audioManager?.PlaySound(AudioIds.ENTER_DOOR);
        character.Jump();
        character.LevelManager?.StateManager.Complete(CompleteReason.EnterDoor);
    }

    private void MonsterTouchesBomb(Monster monster, Bomb bomb)
    {
        _audioManager?.PlaySound(AudioIds.MONSTER_HIT);
        if (monster.Model is { CanConsumeBomb: true })
        {
            bomb.CanSpawnFire = false;
            bomb.Kill();
        }
    }

    private void MonsterTouchesFire(Monster monster, BombFire fire)
    {
        if (!fire.Damage(monster))
        {
            return;
        }
        _audioManager?.PlaySound(AudioIds.MONSTER_HIT);
        monster.Health -= 1;
        if (monster.Health <= 0)
        {
            monster.Kill();
        }
    }

    private static void BossTouchesFire(Boss boss, BombFire fire)
    {
        if (!fire.Damage(boss))
        {
            return;
        }
        boss.Health -= 1;
        if (boss.Health <= 0)
        {
            boss.Kill();
        }
    }

    /// <summary>One pair rule.</summary>
    public interface IHandler
    {
        void Handle(Entity lhs, Entity rhs);
    }

    /// <summary>Runs its operation when both sides are alive and of its two types, in that order.</summary>
    public sealed class Handler<T1, T2> : IHandler where T1 : Entity where T2 : Entity
    {
        private readonly Action<T1, T2> _handler;

        public Handler(Action<T1, T2> handler)
        {
            _handler = handler;
        }

        public void Handle(Entity lhs, Entity rhs)
        {
            if (!lhs.IsAlive || !rhs.IsAlive)
            {
                return;
            }
            if (lhs is T1 first && rhs is T2 second)
            {
                _handler(first, second);
            }
        }
    }
}
