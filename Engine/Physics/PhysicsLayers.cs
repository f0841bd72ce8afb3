namespace Engine.Physics;

/// <summary>The named physics layers; an object's <see cref="Core.GameObject.Layer"/> is an index into this table.</summary>
public static class PhysicsLayers
{
    private static readonly string[] _names =
    {
        "Default",
        "Soft Block",
        "New Bomb",
        "Old Bomb",
        "Normal",
        "Ignore New Bomb",
        "Ignore Bomb",
        "Ignore Soft Block",
        "Ignore New Bomb and Soft Block",
        "Ignore Bomb and Soft Block",
    };

    /// <summary>The index of the named layer, or -1 when there is none.</summary>
    public static int NameToLayer(string name)
    {
        for (var i = 0; i < _names.Length; i++)
        {
            if (_names[i] == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The name of the layer, or an empty text for an unnamed index.</summary>
    public static string LayerToName(int layer) =>
        layer >= 0 && layer < _names.Length ? _names[layer] : string.Empty;
}
