namespace App;

/// <summary>The renderer of one boss skin.</summary>
public sealed record MapSkinRenderer(MonsterSkin Skin, BossRendererSkin Renderer);
