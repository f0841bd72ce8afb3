namespace App;

public interface IObjectDestroyer<in T>
{
    /// <summary>Takes the instance back; false when it was not handed out.</summary>
    bool Destroy(T instance);
}
