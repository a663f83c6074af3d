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

    /// <inheritdoc cref="Parse"/>
    public static ModelBundle Load(string path) => Parse(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));

    /// <inheritdoc cref="Model.Instantiate"/>
    public SceneObject Instantiate() => Model.Instantiate();

    /// <summary>Lets go of the model. What was taken out of the bundle stays whole.</summary>
    public void Unload() => _model = null;
}
