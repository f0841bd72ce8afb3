using System;
using System.Text;

namespace Engine.Raylib;

/// <summary>Encodes text into one reused, null-terminated UTF-8 buffer for native calls, without allocating.</summary>
internal sealed class Utf8Text
{
    private byte[] _buffer = new byte[256];

    /// <summary>Encodes a part of a text; the buffer stays valid until the next call.</summary>
    public byte[] Encode(ReadOnlySpan<char> text)
    {
        var needed = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (needed > _buffer.Length)
        {
            _buffer = new byte[Math.Max(needed, _buffer.Length * 2)];
        }
        var count = Encoding.UTF8.GetBytes(text, _buffer);
        _buffer[count] = 0;
        return _buffer;
    }
}
