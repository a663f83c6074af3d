namespace Orvenda.Engine;

public partial class SceneObject
{
    private readonly List<Component> _components = [];

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Adds a component and returns it. On an object that is active in a scene it is enabled at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        _components.Add(component);
        component.Attach(this);
        if (IsDestroyed)
            component.EndLifetime();
        component.Synchronise();
        return component;
    }

    /// <summary>The first component of a type on this object.</summary>
    public T? Find<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The first component of a type on this object, which has to be there.</summary>
    public T Get<T>() where T : class =>
        Find<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} component attached to {Name}!");

    /// <summary>The nearest component of a type on this object or above it.</summary>
    public T? FindInParents<T>() where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>Every component of a type on this object and under it, active or not.</summary>
    public IEnumerable<T> FindInChildren<T>() where T : class => Subtree().SelectMany(node => node._components).OfType<T>();

    internal void Remove(Component component) => _components.Remove(component);
}
