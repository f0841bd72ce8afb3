namespace Engine.Tweening;

/// <summary>What a <see cref="Tweener"/> reads and writes.</summary>
internal enum TweenChannel
{
    LocalPosition = 0,
    LocalScale = 1,
    SpriteColor = 2,
    ShapeColor = 3,
    TextColor = 4,
    Float = 5,
    Vector3 = 6,
    Color = 7,
}
