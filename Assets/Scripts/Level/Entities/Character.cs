namespace App;

/// <summary>The hero. Its state, look and timers are added with the hero's own code.</summary>
public sealed class Character : Entity
{
}
