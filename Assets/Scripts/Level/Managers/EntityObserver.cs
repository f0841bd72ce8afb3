namespace App;

/// <summary>Entity manager events (none so far).</summary>
public sealed class EntityObserver
{
}
