namespace App;

/// <summary>The fire animation of one bomb skin.</summary>
public sealed record MapSkinAnimation(BombSkin Skin, ISpriteAnimatorConfig Anim);
