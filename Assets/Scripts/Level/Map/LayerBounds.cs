using Engine.Tiles;

namespace App;

/// <summary>The tight box around the painted words of a tile layer; an unpainted layer keeps its whole range.</summary>
internal static class LayerBounds
{
    public static bool IsBlank(TileLayer layer)
    {
        for (var x = layer.MinX; x <= layer.MaxX; x++)
        {
            if (!IsColumnEmpty(layer, x))
            {
                return false;
            }
        }
        return true;
    }

    public static int MinX(TileLayer layer)
    {
        for (var x = layer.MinX; x <= layer.MaxX; x++)
        {
            if (!IsColumnEmpty(layer, x))
            {
                return x;
            }
        }
        return layer.MinX;
    }

    public static int MaxX(TileLayer layer)
    {
        for (var x = layer.MaxX; x >= layer.MinX; x--)
        {
            if (!IsColumnEmpty(layer, x))
            {
                return x;
            }
        }
        return layer.MaxX;
    }

    public static int MinY(TileLayer layer)
    {
        for (var y = layer.MinY; y <= layer.MaxY; y++)
        {
            if (!IsRowEmpty(layer, y))
            {
                return y;
            }
        }
        return layer.MinY;
    }

    public static int MaxY(TileLayer layer)
    {
        for (var y = layer.MaxY; y >= layer.MinY; y--)
        {
            if (!IsRowEmpty(layer, y))
            {
                return y;
            }
        }
        return layer.MaxY;
    }

    private static bool IsColumnEmpty(TileLayer layer, int x)
    {
        for (var y = layer.MinY; y <= layer.MaxY; y++)
        {
            if (!TileWord.IsEmpty(layer.GetTileWord(x, y)))
            {
                return false;
            }
        }
        return true;
    }

    private static bool IsRowEmpty(TileLayer layer, int y)
    {
        for (var x = layer.MinX; x <= layer.MaxX; x++)
        {
            if (!TileWord.IsEmpty(layer.GetTileWord(x, y)))
            {
                return false;
            }
        }
        return true;
    }
}
