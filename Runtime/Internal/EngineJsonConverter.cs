using Tamb.Internal.Json;

namespace Tamb.Internal;

/// <summary>The stand-by record converter: the same record form, but dictionaries are refused.</summary>
public sealed class EngineJsonConverter : IJsonConverter
{
    /// <inheritdoc />
    public bool Initialize() => true;

    /// <inheritdoc />
    public T Deserialize<T>(string value) => RecordJson.Deserialize<T>(value, RecordJson.Engine);

    /// <inheritdoc />
    public string Serialize<T>(T value) => RecordJson.Serialize(value, RecordJson.Engine);
}
