namespace Orvenda.Engine;

/// <summary>Lets an object be put together in one expression.</summary>
public static class SceneObjectExtensions
{
    extension<T>(T node) where T : SceneObject
    {
        public T With(Component component)
        {
            node.Add(component);
            return node;
        }

        /// <summary>Adds a component and hands it out for wiring.</summary>
        public T With<TComponent>(TComponent component, out TComponent added) where TComponent : Component
        {
            added = node.Add(component);
            return node;
        }

        /// <summary>Adds children in order; a missing one is skipped.</summary>
        public T Holding(params IEnumerable<SceneObject?> children)
        {
            foreach (var child in children)
                child?.SetParent(node);
            return node;
        }

        /// <summary>Hands the object out for wiring.</summary>
        public T As(out T same) => same = node;

        public T Named(string name)
        {
            node.Name = name;
            return node;
        }

        /// <summary>Starts the object switched off.</summary>
        public T Inactive()
        {
            node.IsActive = false;
            return node;
        }

        /// <summary>Puts the object and everything now under it on a layer.</summary>
        public T OnLayer(int layer)
        {
            node.Subtree().ForEach(each => each.Layer = layer);
            return node;
        }
    }
}
