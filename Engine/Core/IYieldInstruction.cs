namespace Engine.Core;

/// <summary>Something a routine can yield: it resumes once <see cref="KeepWaiting"/> turns false.</summary>
public interface IYieldInstruction
{
    /// <summary>Whether the routine must keep waiting; asked once per frame with the frame's delta time.</summary>
    bool KeepWaiting(float deltaTime);
}
