using System;

namespace App;

public sealed partial class DefaultMapManager
{
    /// <summary>The explosion rule lives with the bombs and fire.</summary>
    public void AddBombFire(int x, int y, int length, Bomb owner) =>
        throw new NotImplementedException("Bomb fire is not available yet");
}
