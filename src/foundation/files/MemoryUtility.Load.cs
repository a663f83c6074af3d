using Orvenda.Engine.Rendering;

namespace Orvenda.Collections;

public static partial class MemoryUtility
{
    private static readonly FileKind<string> TextFiles = new(path => Utf8.Decode(File.ReadAllBytes(path)), () => "");

    private static readonly FileKind<byte[]> DataFiles = new(File.ReadAllBytes, () => []);

    private static readonly FileKind<Texture2D?> TextureFiles =
        new(path => Texture2D.Decode(File.ReadAllBytes(path)), () => Texture2D.Paint(1, 1, _ => { }));

    private static readonly FileKind<ModelBundle?> BundleFiles =
        new(OpenBundle, () => null, Noun: "AssetBundle", Missing: "not exists", Loaded: "loaded!", LoadedAsync: "loaded async!");

    private static ModelBundle? OpenBundle(string path)
    {
        try
        {
            return ModelBundle.Load(path);
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);
            return null;
        }
    }

    /// <summary>A missing file is logged and reads as an empty value: no text, no bytes, a 1 x 1 texture, no bundle.</summary>
    public static class Load
    {
        public static string Text(string fileName, string filePath) => TextFiles.Load(fileName, filePath);

        /// <summary>Nothing when the file is there but is not a picture.</summary>
        public static Texture2D? Texture2D(string fileName, string filePath) => TextureFiles.Load(fileName, filePath);

        public static byte[] Data(string fileName, string filePath) => DataFiles.Load(fileName, filePath);

        /// <summary>Nothing also when the file is damaged.</summary>
        public static ModelBundle? Bundle(string fileName, string filePath) => BundleFiles.Load(fileName, filePath);

        /// <summary>The same reads off the frame loop.</summary>
        public static class Async
        {
            public static Task<string> Text(string fileName, string filePath) => TextFiles.LoadAsync(fileName, filePath);

            public static Task<Texture2D?> Texture2D(string fileName, string filePath) =>
                TextureFiles.LoadAsync(fileName, filePath);

            public static Task<byte[]> Data(string fileName, string filePath) => DataFiles.LoadAsync(fileName, filePath);

            public static Task<ModelBundle?> Bundle(string fileName, string filePath) =>
                BundleFiles.LoadAsync(fileName, filePath);
        }
    }

    /// <summary>How one kind of file is read, and what the log says about it (in its established spelling).</summary>
    private sealed record FileKind<T>(Func<string, T> Read, Func<T> Empty,
        string Noun = "File", string Missing = "not exsists", string Loaded = "exsists!", string LoadedAsync = "exsists!")
    {
        public T Load(string name, string folder) =>
            Exists(name, folder) ? Announce(Read(PathOf(name, folder)), name, Loaded) : Absent(name, folder);

        public async Task<T> LoadAsync(string name, string folder) =>
            Exists(name, folder)
                ? Announce(await Task.Run(() => Read(PathOf(name, folder))), name, LoadedAsync)
                : Absent(name, folder);

        private T Announce(T value, string name, string outcome)
        {
            DebugLog.Info($"{Noun} {name} {outcome}");
            return value;
        }

        private T Absent(string name, string folder)
        {
            DebugLog.Error($"{Noun} {name} {Missing} at path {folder}");
            return Empty();
        }
    }
}
