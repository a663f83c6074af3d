using System.Text.Json;

namespace Orvenda.Backend;

/// <summary>
/// Reads the files of a content folder and gathers everything that is wrong with them, to be told all at once. Branches
/// read apart, on threads of their own, and are merged back in a fixed order, so that the verdict does not depend on
/// which thread was first.
/// </summary>
internal sealed class ContentReader(string root, MediaLibrary media)
{
    private static readonly JsonDocumentOptions s_strict = new() { AllowDuplicateProperties = false };

    private readonly List<string> _problems = [];
    private Dictionary<JsonNode, string> _files = [];
    private readonly Dictionary<(string Kind, int Id), JsonNode> _ids = [];
    private readonly List<(string Kind, JsonNode Id)> _declarations = [];
    private readonly List<(string Kind, JsonNode Id)> _references = [];
    private HashSet<(string Path, Shape Shape)> _checked = [];

    /// <summary>Pictures and models that the files name, with where each is named, to be opened all together.</summary>
    private readonly List<(string Place, string Name, string Path)> _toOpen = [];
    private bool _isBranch;

    /// <summary>
    /// A reader for a part of the folder, such as one venue or a stretch of a long list, that may run beside others. It
    /// knows the files read so far.
    /// </summary>
    public ContentReader Branch() => new(root, media) { _files = new(_files), _checked = _checked, _isBranch = true };

    /// <summary>Takes in what a branch read: its files, its problems and, in its order, its ids.</summary>
    public void Merge(ContentReader branch)
    {
        foreach (var (document, path) in branch._files)
            _files[document] = path;
        _problems.AddRange(branch._problems);
        _toOpen.AddRange(branch._toOpen);
        branch._declarations.ForEach(declared => Declare(declared.Kind, declared.Id));
        _references.AddRange(branch._references);
    }

    /// <summary>Reads and checks one file; null if it is missing or is not JSON.</summary>
    public JsonNode? Read(string name, Shape shape, bool required = false)
    {
        var path = Path.Combine(root, name);
        if (!required && !File.Exists(path))
            return null;
        try
        {
            // Parsed from the whole file, a document keeps a copy of its text and its index at their exact sizes, where
            // one parsed from a stream would keep the larger buffers that it had read into; a long list goes in parts.
            var text = File.ReadAllBytes(path);
            var document = (text.Length >= LongList.Long ? LongList.Parse(text, s_strict) : null)
                ?? JsonNode.Parse(text, documentOptions: s_strict)
                ?? throw new JsonException("It holds only null.");
            _files[document] = path;
            shape(document, this);
            return document;
        }
        // Text that is not valid Unicode passes the parser, and fails as an invalid operation when it is read.
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException
            or InvalidOperationException)
        {
            _problems.Add($"{Path.GetRelativePath(root, path)}: {error.Message}");
            return null;
        }
    }

    /// <summary>
    /// Checks a file that is only looked at, never kept, such as a mesh that many floors or venues share: once, however
    /// often it is named.
    /// </summary>
    public void Check(string name, Shape shape)
    {
        bool isNew;
        lock (_checked)
            isNew = _checked.Add((Path.Combine(root, name), shape));
        if (isNew)
            Read(name, shape);
    }

    public void Report(JsonNode value, string reason) => _problems.Add($"{Locate(value)}: {reason}");

    public void Declare(string kind, JsonNode id)
    {
        // Whether an id is taken is settled when the branch is merged, in the order of the folder.
        if (_isBranch)
            _declarations.Add((kind, id));
        else if (!_ids.TryAdd((kind, (int)id), id))
            Report(id, $"{kind} {id} is already declared at {Locate(_ids[(kind, (int)id)])}");
    }

    /// <summary>Notes an id that must be declared somewhere by the time that all files are read.</summary>
    public void Refer(string kind, JsonNode id) => _references.Add((kind, id));

    /// <summary>Turns a text that names a file into the file's address, and returns the file's path.</summary>
    public string? ResolveMedia(JsonNode value)
    {
        var text = (string)value!;
        if (text.StartsWith("@@", StringComparison.Ordinal))
            value.ReplaceWith(JsonValue.Create(text[1..]));
        if (text is not ['@', not '@', ..])
            return null;

        var path = Path.GetFullPath(text[1..].Replace('\0', '?'), Path.GetDirectoryName(_files[value.Root])!);
        if (media.RefuseWhileReading(path) is { } reason)
        {
            Report(value, $"{text[1..]} {reason}");
            return null;
        }
        if (MediaCheck.Opens(path))
            _toOpen.Add((Locate(value), text[1..], path));
        value.ReplaceWith(JsonValue.Create(media.Publish(path)));
        return path;
    }

    public void CheckReferences()
    {
        foreach (var (kind, id) in _references.Where(reference => !_ids.ContainsKey((reference.Kind, (int)reference.Id))))
            Report(id, $"there is no {kind} {id}");
    }

    /// <summary>Whether nothing read so far was found wrong.</summary>
    public bool IsSound
    {
        get
        {
            OpenMedia();
            return _problems.Count == 0;
        }
    }

    public void ThrowIfWrong()
    {
        OpenMedia();
        if (_problems.Count > 0)
            throw new BackendException($"The content in {root} is wrong:\n  {string.Join("\n  ", _problems.Distinct())}");
    }

    /// <summary>Opens the pictures and models named since the last look, all together, and notes those that do not open.</summary>
    private void OpenMedia()
    {
        if (_toOpen.Count == 0)
            return;
        var refused = media.Open(_toOpen.Select(named => named.Path));
        _problems.AddRange(_toOpen.Where(named => refused.ContainsKey(named.Path))
            .Select(named => $"{named.Place}: {named.Name} {refused[named.Path]}"));
        _toOpen.Clear();
    }

    private string Locate(JsonNode value) => $"{Path.GetRelativePath(root, _files[value.Root])} {value.GetPath()}";
}
