namespace Tamb.Internal;

/// <summary>Turns records into JSON text and back.</summary>
public interface IJsonConverter
{
    /// <summary>Whether the converter can work.</summary>
    bool Initialize();

    /// <summary>Reads a value of <typeparamref name="T"/> from its text.</summary>
    T Deserialize<T>(string value);

    /// <summary>Writes a value as compact JSON text.</summary>
    string Serialize<T>(T value);
}
