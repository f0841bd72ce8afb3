using System.Collections.Generic;
using Engine.Rendering;
using Raylib_cs;
using Rl = Raylib_cs.Raylib;

namespace Engine.Raylib;

public sealed partial class RaylibRenderer
{
    /// <summary>A static layer's picture: where its bands are drawn (rows lent by an atlas page, or a render texture
    /// of its own) and the layer version and scale they were drawn at.</summary>
    private sealed class LayerPicture
    {
        public LayerPicture(StaticLayer layer)
        {
            Layer = layer;
            Version = -1;
            LastFrame = -1;
        }

        public StaticLayer Layer { get; }

        public List<BandPicture> Bands { get; } = new();

        /// <summary>The column spans of the bands' pictures that are drawn, in the bands' own pixels.</summary>
        public List<(int From, int To)> Pieces { get; } = new();

        /// <summary>The page whose rows hold the bands, or none.</summary>
        public AtlasPage? Page { get; set; }

        /// <summary>The first row lent by the page (0 in a texture of its own).</summary>
        public int PageTop { get; set; }

        /// <summary>The texture of the layer's own for the bands the pages had no room for.</summary>
        public RenderTexture2D Own { get; set; }

        public bool OwnLoaded { get; set; }

        public bool Drawn { get; set; }

        public int Version { get; set; }

        /// <summary>The screen's pixels per unit the picture was made for.</summary>
        public float PixelsPerUnit { get; set; }

        public long LastFrame { get; set; }

        public void Unload()
        {
            Page?.Rows.GiveBack(PageTop);
            Page = null;
            if (OwnLoaded)
            {
                Rl.UnloadRenderTexture(Own);
                OwnLoaded = false;
            }
            Drawn = false;
        }
    }
}
