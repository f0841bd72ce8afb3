using Tamb.Internal.Json;

namespace Tamb.Internal;

/// <summary>The record converter over the platform's JSON library: every record kind, dictionaries included.</summary>
public sealed class LibraryJsonConverter : IJsonConverter
{
    /// <inheritdoc />
    public bool Initialize() => true;

    /// <inheritdoc />
    public T Deserialize<T>(string value) => RecordJson.Deserialize<T>(value, RecordJson.Library);

    /// <inheritdoc />
    public string Serialize<T>(T value) => RecordJson.Serialize(value, RecordJson.Library);
}
