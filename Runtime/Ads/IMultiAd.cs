namespace Tamb;

/// <summary>A composite ad made of items tried in order.</summary>
public interface IMultiAd<in T>
{
    /// <summary>Appends an item.</summary>
    void AddItem(T item);
}
