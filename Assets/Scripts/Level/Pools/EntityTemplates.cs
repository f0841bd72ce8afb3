using System;
using System.Collections.Generic;
using Engine.Core;
using Tamb;

namespace App;

/// <summary>
/// The entity templates: per entity class, a builder that returns a new detached object tree carrying that entity
/// component. Components register their update callbacks in their creation callback, which runs when the object
/// first becomes active under the entity view.
/// </summary>
public sealed class EntityTemplates
{
    private readonly List<Type> _types = new();
    private readonly List<Func<GameObject>> _builders = new();

    /// <summary>The templates of the game's entity classes, drawing with <paramref name="art"/> (none: nothing is
    /// drawn) and playing their sounds through <paramref name="audioManager"/> (none: silent).</summary>
    public static EntityTemplates CreateDefault(LevelArt? art = null, IAudioManager? audioManager = null)
    {
        var content = art ?? new LevelArt();
        var records = new Stack<BombDamageRecord>();
        var templates = new EntityTemplates();
        templates.Register<Character>(() => CharacterTemplate.Build(content, audioManager));
        templates.Register<CharacterDie>(() => CharacterDieTemplate.Build(content));
        templates.Register<Bomb>(() => BombTemplate.Build(content, audioManager, records));
        templates.Register<BombFire>(() => BombFireTemplate.Build(content, audioManager));
        templates.Register<Block>(() => BlockTemplate.Build(content));
        templates.Register<BoosterBlock>(() => BoosterBlockTemplate.Build(content, audioManager));
        templates.Register<LevelExit>(() => LevelExitTemplate.Build(content, audioManager));
        templates.Register<BackgroundTilemap>(() => BackgroundTilemapTemplate.Build(content));
        templates.Register<Monster>(() => MonsterTemplate.Build(content, audioManager));
        templates.Register<MonsterDie>(() => MonsterDieTemplate.Build(content));
        templates.Register<Boss>(() => BossTemplate.Build(content, audioManager));
        templates.Register<BossDie>(() => BossDieTemplate.Build(content));
        return templates;
    }

    public int Count => _types.Count;

    /// <summary>Adds (or replaces) the builder of an entity class.</summary>
    public EntityTemplates Register<T>(Func<GameObject> builder) where T : Entity
    {
        var index = _types.IndexOf(typeof(T));
        if (index >= 0)
        {
            _builders[index] = builder;
        }
        else
        {
            _types.Add(typeof(T));
            _builders.Add(builder);
        }
        return this;
    }

    /// <summary>The builder for the class: its own, else the first registered class that is one; none if absent.</summary>
    public Func<GameObject>? Find(Type type)
    {
        var index = _types.IndexOf(type);
        if (index < 0)
        {
            for (var i = 0; i < _types.Count && index < 0; i++)
            {
                if (type.IsAssignableFrom(_types[i]))
                {
                    index = i;
                }
            }
        }
        return index < 0 ? null : _builders[index];
    }
}
