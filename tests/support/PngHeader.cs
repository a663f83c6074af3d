using System.Buffers.Binary;

namespace Orvenda.Testing;

/// <summary>Rewrites the size that a PNG file claims, as a file made to exhaust a decoder's memory would.</summary>
public static class PngHeader
{
    /// <summary>A copy of the file whose header claims this size, its checksum mended so that only the size is wrong.</summary>
    public static byte[] Claiming(byte[] png, int width, int height)
    {
        var file = png.ToArray();
        // The header's data starts at byte 16 with the width and the height; its checksum follows at byte 29.
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(file.AsSpan(20), height);
        BinaryPrimitives.WriteUInt32BigEndian(file.AsSpan(29), Crc(file.AsSpan(12, 17)));
        return file;
    }

    /// <summary>The checksum of a chunk, over its type and data.</summary>
    private static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var next in bytes)
        {
            crc ^= next;
            for (var bit = 0; bit < 8; bit++)
                crc = (crc & 1) != 0 ? (crc >> 1) ^ 0xEDB88320u : crc >> 1;
        }
        return ~crc;
    }
}
