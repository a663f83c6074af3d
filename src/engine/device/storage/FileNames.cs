using System.Security.Cryptography;
using System.Text;

namespace Orvenda.Engine.Device;

/// <summary>Turns names from outside into names of files.</summary>
public static class FileNames
{
    private const int MaxBytes = 255;
    private const int KeptLength = 48;

    /// <summary>
    /// Returns a name that stays inside its folder. An ordinary name is unchanged. Any other becomes a digest of itself
    /// followed by its end, so that different names stay different and an extension survives.
    /// </summary>
    public static string Confine(string name)
    {
        if (name is not ("" or "." or "..") && !name.Any(IsUnsafe) && Encoding.UTF8.GetByteCount(name) <= MaxBytes)
            return name;

        var end = name.TakeLast(KeptLength).Select(letter => IsUnsafe(letter) || char.IsSurrogate(letter) ? '_' : letter);
        return $"{Digest(name)}_{string.Concat(end)}";
    }

    /// <summary>32 hexadecimal digits that stand for a text.</summary>
    public static string Digest(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)), 0, 16);

    private static bool IsUnsafe(char letter) => letter is '/' or '\\' || char.IsControl(letter);
}
