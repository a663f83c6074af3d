using SharpGLTF.Schema2;
using SkiaSharp;

namespace Orvenda.Backend;

/// <summary>
/// Opens the pictures and models that the content names, as the app will, so that a damaged one is found when the backend
/// starts rather than by every visitor whose download it breaks. Other media are only sent, so they are not opened.
/// </summary>
internal static class MediaCheck
{
    /// <summary>A few bytes can claim a picture of any size; the app refuses those larger than this.</summary>
    private const long MostPixels = 64_000_000;

    /// <summary>Whether the file is of a kind that is opened.</summary>
    public static bool Opens(string path) => Path.GetExtension(path).ToLowerInvariant() is ".png" or ".jpg" or ".jpeg" or ".webp" or ".glb" or ".gltf";

    /// <summary>Why the file cannot be used, or null if it can or is of a kind that is not opened.</summary>
    public static string? Refuse(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".png" or ".jpg" or ".jpeg" or ".webp" => Guard(path, Picture),
        ".glb" => Guard(path, Model),
        ".gltf" => TextModel,
        _ => null,
    };

    /// <summary>The app reads binary glTF only, and a text one would reach it as a file it cannot begin to read.</summary>
    private const string TextModel = "is a text glTF file; a model must be a binary .glb file";

    private static string? Guard(string path, Func<byte[], string?> open)
    {
        try
        {
            var file = File.ReadAllBytes(path);
            return file.Length == 0 ? "is empty" : open(file);
        }
        catch (IOException error)
        {
            return $"cannot be read: {error.Message}";
        }
        catch (UnauthorizedAccessException error)
        {
            return $"cannot be read: {error.Message}";
        }
    }

    private static string? Picture(byte[] file)
    {
        using var data = SKData.CreateCopy(file);
        using var codec = SKCodec.Create(data);
        if (codec is null)
            return "is not a PNG, JPEG or WebP picture";
        var (width, height) = (codec.Info.Width, codec.Info.Height);
        if ((long)width * height > MostPixels)
            return $"claims to be {width}×{height} pixels, more than the app opens";

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var result = codec.GetPixels(bitmap.Info, bitmap.GetPixels());
        return result == SKCodecResult.Success ? null : $"is a damaged picture: {Describe(result)}";
    }

    private static string? Model(byte[] file)
    {
        if (IsText(file))
            return TextModel;
        try
        {
            var context = ReadContext.Create(other => throw new InvalidDataException($"it refers to another file, {other}"));
            context.Validation = SharpGLTF.Validation.ValidationMode.TryFix;
            var root = context.ReadBinarySchema2(new MemoryStream(file));
            if (root.LogicalAccessors.Any(accessor => accessor.Count > file.Length))
                return "is a damaged model: it claims more data than it holds";
            return root.DefaultScene is null && root.LogicalScenes.Count == 0 ? "is a model without a scene" : null;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            // Which error the reader raises depends on where the damage lies; to the author they are all one.
            return $"is not a whole binary glTF model: {error.Message}";
        }
    }

    /// <summary>Whether the bytes are the JSON of a text glTF file, as the binary one begins with its magic.</summary>
    private static bool IsText(ReadOnlySpan<byte> file)
    {
        if (file.StartsWith("glTF"u8))
            return false;
        if (file.StartsWith("\uFEFF"u8))
            file = file[3..];
        var start = file.IndexOfAnyExcept(" \t\r\n"u8);
        return start >= 0 && file[start] == (byte)'{';
    }

    private static string Describe(SKCodecResult result) => result switch
    {
        SKCodecResult.IncompleteInput or SKCodecResult.ErrorInInput => "it is cut short or its data is broken",
        _ => $"it does not decode ({result})",
    };
}
