using System;

namespace App;

/// <summary>Monster manager events raised by bosses.</summary>
public sealed class MonsterObserver
{
    public Action<int>? OnBossHealthChanged { get; set; }

    public Action<MonsterSkin>? OnBossSkinChanged { get; set; }
}
