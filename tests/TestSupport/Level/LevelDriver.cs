using Engine.Core;

namespace TestSupport.Level;

/// <summary>
/// Runs a headless level inside whole engine frames, as the level screen does: the world update first advances
/// the level, then the skeletal animators, tweens and routines of the same frame run on frame time.
/// </summary>
public sealed class LevelDriver : Component
{
    private readonly HeadlessLevel _level;

    public LevelDriver(HeadlessLevel level)
    {
        _level = level;
    }

    /// <summary>Adds a driver to the level root (once) and runs <paramref name="count"/> engine frames.</summary>
    public static void Tick(HeadlessLevel level, int count, float delta)
    {
        if (level.Root.GetComponent<LevelDriver>() == null)
        {
            level.Root.AddComponent(new LevelDriver(level));
        }
        for (var i = 0; i < count; i++)
        {
            level.Engine.Tick(delta);
        }
    }

    protected override void OnUpdate(float deltaTime) => _level.Frame(deltaTime);
}
