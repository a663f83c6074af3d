namespace Orvenda.Collections.UI;

/// <summary>Makes named objects from a template under a parent.</summary>
/// <param name="Container">The section that holds the objects, which its screen shows and hides.</param>
/// <param name="Prefab">The template: builds a fresh object at every call.</param>
public sealed record SpawnObject(SceneObject Container, SceneObject Parent, Func<SceneObject> Prefab)
{
    /// <summary>For a list that is its own section.</summary>
    public SpawnObject(SceneObject parent, Func<SceneObject> prefab) : this(parent, parent, prefab) { }

    /// <summary>Makes an object, optionally at a place and with Euler angles in the world.</summary>
    /// <returns>Its component of the type asked for, if it has one.</returns>
    public T? Spawn<T>(string name, Vector3? position = null, Vector3? rotation = null) where T : class
    {
        var spawned = Parent.AddChild(Prefab().Named(name));
        if (position is { } place)
            spawned.Position = place;
        if (rotation is { } angles)
            spawned.Rotation = Rotations.Euler(angles);
        return spawned.Find<T>();
    }

    /// <summary>Makes an object whose template carries a component of the type, and returns that component.</summary>
    public T Make<T>(string name) where T : class => Parent.AddChild(Prefab().Named(name)).Get<T>();
}
