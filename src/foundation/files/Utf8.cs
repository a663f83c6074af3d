using System.Text;

namespace Orvenda.Collections;

/// <summary>Text as it is stored and sent: UTF-8, written without a byte-order mark and read with or without one.</summary>
internal static class Utf8
{
    public static byte[] Encode(string text) => Encoding.UTF8.GetBytes(text);

    public static string Decode(byte[] bytes) =>
        Encoding.UTF8.GetString(bytes.AsSpan(bytes.StartsWith(Encoding.UTF8.Preamble) ? Encoding.UTF8.Preamble.Length : 0));
}
