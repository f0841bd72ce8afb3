namespace App;

/// <summary>The trigger set of one boss skin.</summary>
public sealed record MapSkinTriggers(MonsterSkin Skin, BossTriggers BossTriggers);
