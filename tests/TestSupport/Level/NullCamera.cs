/*
 * Satisfies ICamera with an empty Process, so characters are not followed.
 */
using App;

namespace TestSupport.Level;

public sealed class NullCamera : ICamera
{
    public void Process(Character character, float delta)
    {
    }
}
