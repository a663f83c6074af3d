namespace Orvenda.Backend;

/// <summary>The backend's own corner of the data folder, which only its owner may read.</summary>
internal sealed class PrivateFiles
{
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;

    private readonly string _folder;

    public PrivateFiles(string dataFolder)
    {
        _folder = Path.Combine(dataFolder, "backend");
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(_folder);
            return;
        }

        // A data folder that the backend is the first to need is made as private as the app makes it.
        if (!Directory.Exists(dataFolder))
            Directory.CreateDirectory(dataFolder, OwnerOnly | UnixFileMode.UserExecute);
        Directory.CreateDirectory(_folder, OwnerOnly | UnixFileMode.UserExecute);
        File.SetUnixFileMode(_folder, OwnerOnly | UnixFileMode.UserExecute);
    }

    public string PathOf(string name) => Path.Combine(_folder, name);

    /// <summary>The path of a file, which is first written with the given text if it is not there.</summary>
    public string Ensure(string name, Func<string> create)
    {
        var path = Path.Combine(_folder, name);
        if (!File.Exists(path))
            Write(name, create());
        return path;
    }

    public string ReadOrCreate(string name, Func<string> create) => File.ReadAllText(Ensure(name, create)).Trim();

    /// <summary>
    /// The same for a file that can be made again at no loss: one that is not <paramref name="usable"/> is set aside
    /// beside itself, said so, and replaced.
    /// </summary>
    public string ReadOrRemake(string name, Func<string> create, Func<string, bool> usable)
    {
        var text = ReadOrCreate(name, create);
        if (usable(text))
            return text;

        SetAside(name);
        return ReadOrCreate(name, create);
    }

    /// <summary>Moves a damaged file out of the way, beside itself, where it can still be looked at, and says so.</summary>
    public void SetAside(string name)
    {
        var path = Path.Combine(_folder, name);
        File.Move(path, path + ".damaged", overwrite: true);
        Console.Error.WriteLine($"The backend's {path} was damaged: it was set aside and made again.");
    }

    /// <summary>Moves a file aside if it is there, as <see cref="SetAside"/> does but without a word.</summary>
    public void SetAsideIfThere(string name)
    {
        var path = Path.Combine(_folder, name);
        if (File.Exists(path))
            File.Move(path, path + ".damaged", overwrite: true);
    }

    /// <summary>Replaces a file in one step, so that a crash leaves the old text or the new one.</summary>
    public void Write(string name, string text)
    {
        var temporary = Path.Combine(_folder, Path.GetRandomFileName());
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = OwnerOnly;
        using (var stream = new FileStream(temporary, options))
        {
            stream.Write(System.Text.Encoding.UTF8.GetBytes(text));
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, Path.Combine(_folder, name), overwrite: true);
    }
}
