using System.Runtime.InteropServices;
using System.Text;

namespace Orvenda.Engine.Tests;

/// <summary>Writes a binary glTF file by hand, so that the tests do not depend on the library that reads it.</summary>
internal sealed class GlbFile
{
    private readonly List<byte> _binary = [];
    private readonly List<string> _views = [];
    private readonly List<string> _accessors = [];

    public int View(byte[] bytes)
    {
        _views.Add($$"""{"buffer":0,"byteOffset":{{_binary.Count}},"byteLength":{{bytes.Length}}}""");
        _binary.AddRange([.. bytes, .. new byte[-bytes.Length & 3]]);
        return _views.Count - 1;
    }

    public int Floats(string type, int count, params float[] values) =>
        Accessor(type, count, 5126, [.. MemoryMarshal.AsBytes(values)]);

    public int Bytes(string type, int count, params byte[] values) => Accessor(type, count, 5121, values);

    public byte[] Write(string members, Func<string, string>? tamper = null)
    {
        var text = $$"""
            {"asset":{"version":"2.0"},"buffers":[{"byteLength":{{_binary.Count}}}],
            "bufferViews":[{{string.Join(',', _views)}}],"accessors":[{{string.Join(',', _accessors)}}],{{members}}}
            """;
        text = tamper?.Invoke(text) ?? text;
        var json = Encoding.ASCII.GetBytes(text.PadRight((text.Length + 3) & ~3));
        return
        [
            .. "glTF"u8, .. BitConverter.GetBytes(2), .. BitConverter.GetBytes(28 + json.Length + _binary.Count),
            .. BitConverter.GetBytes(json.Length), .. "JSON"u8, .. json,
            .. BitConverter.GetBytes(_binary.Count), .. "BIN\0"u8, .. _binary,
        ];
    }

    private int Accessor(string type, int count, int component, byte[] bytes)
    {
        _accessors.Add($$"""{"bufferView":{{View(bytes)}},"componentType":{{component}},"type":"{{type}}","count":{{count}}}""");
        return _accessors.Count - 1;
    }
}
