namespace Orvenda.Engine.Rendering;

/// <summary>An opened binary glTF file that refers to no other file. Opening is safe on any thread.</summary>
public sealed class ModelBundle
{
    private Model? _model;

    private ModelBundle(Model model) => (_model, Name) = (model, model.Name);

    /// <summary>The name of the file's scene, or else the name that it was opened under.</summary>
    public string Name { get; }

    /// <summary>The bundle's one model. Once taken, it can be copied after the bundle is unloaded too.</summary>
    public Model Model => _model ?? throw new InvalidOperationException($"The bundle {Name} has been unloaded.");

    /// <exception cref="InvalidDataException">The bytes are not a whole, self-contained model.</exception>
    public static ModelBundle Parse(byte[] file, string name = "model")
    {
        // The reader would only say that the first bytes are wrong, which tells the author nothing.
        if (IsText(file))
            throw new InvalidDataException($"The model {name} is a text glTF file; a model must be a binary .glb file.");
        try
        {
            return new ModelBundle(GltfReader.Read(file, name));
        }
        catch (Exception exception)
        {
            // Which exception the parser throws depends on where the damage is; to the caller they are all one.
            throw new InvalidDataException($"The model {name} is not a whole binary glTF file: {exception.Message}", exception);
        }
    }

    /// <summary>Whether the bytes are the JSON of a text glTF file rather than a binary one, which begins with its magic.</summary>
    public static bool IsText(ReadOnlySpan<byte> file)
    {
        if (file.StartsWith("glTF"u8))
            return false;
        if (file.StartsWith("\uFEFF"u8))
            file = file[3..];
        var start = file.IndexOfAnyExcept(" \t\r\n"u8);
        return start >= 0 && file[start] == (byte)'{';
    }

    /// <inheritdoc cref="Parse"/>
    public static ModelBundle Load(string path) => Parse(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <inheritdoc cref="Model.Instantiate"/>
    public SceneObject Instantiate() => Model.Instantiate();

    /// <summary>Lets go of the model. What was taken out of the bundle stays whole.</summary>
    public void Unload() => _model = null;
}
