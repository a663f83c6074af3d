namespace Orvenda.Engine;

/// <summary>Holds the root objects of the open scene, and replaces them when another scene is loaded.</summary>
public sealed class SceneManager
{
    private readonly List<SceneObject> _roots = [];

    public string ActiveName { get; private set; } = "";

    /// <summary>How many scenes have been loaded, so that those who keep things per scene can tell that one has gone.</summary>
    public int LoadCount { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Puts an object at the top of the open scene, which brings its components to life.</summary>
    public T Add<T>(T root) where T : SceneObject
    {
        root.SetParent(null);
        return root;
    }

    /// <summary>
    /// At the end of the frame, destroys every root that does not outlive its scene and puts the built ones in their place.
    /// </summary>
    public Task LoadAsync(string name, Func<IEnumerable<SceneObject>> build)
    {
        var loaded = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        FrameLoop.Current.AtEndOfFrame(() =>
        {
            try
            {
                Unload(root => !root.OutlivesScene);
                ActiveName = name;
                LoadCount++;
                var roots = build().ToList();
                roots.ForEach(AddRoot);
                SceneObject.Synchronise(roots);
                loaded.SetResult();
            }
            catch (Exception exception)
            {
                loaded.SetException(exception);
            }
        });
        return loaded.Task;
    }

    internal IEnumerable<Component> RunningComponents() =>
        [.. _roots.SelectMany(root => root.FindInChildren<Component>()).Where(component => component.IsRunning)];

    internal void Unload(Predicate<SceneObject> which)
    {
        var leaving = _roots.FindAll(which);
        leaving.ForEach(root => root.EndLifetime());
        leaving.ForEach(root => root.TearDown());
    }

    internal void AddRoot(SceneObject root)
    {
        root.IsSceneRoot = true;
        _roots.Add(root);
    }

    internal void RemoveRoot(SceneObject root)
    {
        root.IsSceneRoot = false;
        _roots.Remove(root);
    }
}
