using System.Numerics;
using Tamb.Internal.Json;

namespace Tamb.Internal;

/// <summary>
/// A native banner's geometry kept on this side (top-left frame, y downwards): the anchored point stays where it
/// is when the anchor or the size changes, and every move of the corner is sent to the plugin layer.
/// </summary>
internal sealed class BannerAdHelper
{
    private readonly IMessageBridge _bridge;
    private readonly MessageHelper _helper;
    private bool _visible;
    private Vector2 _anchor;
    private Vector2 _position;
    private Vector2 _size;

    /// <summary>The JSON of a corner move.</summary>
    public sealed class SetPositionTopLeftRequest
    {
        public int x;
        public int y;
    }

    /// <summary>The JSON of a resize.</summary>
    public sealed class SetSizeRequest
    {
        public int width;
        public int height;
    }

    /// <summary>The geometry of a banner of native size (<paramref name="width"/>, <paramref name="height"/>).</summary>
    public BannerAdHelper(IMessageBridge bridge, MessageHelper helper, int width, int height)
    {
        _bridge = bridge;
        _helper = helper;
        _size = new Vector2(width, height);
    }

    /// <summary>Whether the banner is shown; writing sends the request first.</summary>
    public bool IsVisible
    {
        get => _visible;
        set
        {
            _bridge.Call(_helper.SetVisible, Utils.ToString(value));
            _visible = value;
        }
    }

    /// <summary>The anchored point, in fractions of the size from the top-left corner.</summary>
    public Vector2 Anchor
    {
        get => _anchor;
        set
        {
            MoveTo(_position - (value - _anchor) * _size);
            _anchor = value;
        }
    }

    /// <summary>Where the anchored point stands.</summary>
    public Vector2 Position
    {
        get => _position + _anchor * _size;
        set => MoveTo(value - _anchor * _size);
    }

    /// <summary>The size in pixels.</summary>
    public Vector2 Size
    {
        get => _size;
        set
        {
            MoveTo(_position - (value - _size) * _anchor);
            var request = new SetSizeRequest { width = (int)value.X, height = (int)value.Y };
            _bridge.Call(_helper.SetSize, RecordJson.Serialize(request, RecordJson.Library));
            _size = value;
        }
    }

    private void MoveTo(Vector2 topLeft)
    {
        var request = new SetPositionTopLeftRequest { x = (int)topLeft.X, y = (int)topLeft.Y };
        _bridge.Call(_helper.SetPosition, RecordJson.Serialize(request, RecordJson.Library));
        _position = topLeft;
    }
}
