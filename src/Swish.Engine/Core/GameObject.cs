/*
 * Holds a scene object's components and works out whether it is active, leaving parent and child
 * links to its Transform. A new object registers itself with the engine as a root, and components
 * then join through AddComponent, which ties each to a single owner. Lookups scan the component
 * list directly or recurse along the Transform links. SetActive changes only this object's flag,
 * then has the whole subtree re-evaluate itself, because activity is inherited from the parents.
 * Once IsDestroyed is set, SetActive does nothing and AddComponent throws.
 */
namespace Swish.Engine.Core;

/// <summary>A named thing in a scene: a transform, a tag, an active flag and its components.</summary>
public sealed class GameObject
{
    /// <summary>
    /// Kept in the order of adding, which decides the match GetComponent returns when several fit.
    /// </summary>
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;

    /// <summary>Creates an object in the engine's active scene, at the root.</summary>
    public GameObject(GameEngine engine, string name = "GameObject")
    {
        ArgumentNullException.ThrowIfNull(engine);
        Engine = engine;
        Name = name;
        // Built before AddRoot, so the engine never receives an object without a Transform.
        Transform = new Transform(this);
        engine.AddRoot(this);
    }

    public GameEngine Engine { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer index (0..31) used by ray-cast masks.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }
    public bool ActiveSelf => _activeSelf;
    /// <summary>
    /// Computed on each read by climbing the parents, so nothing cached can go stale. With root A
    /// inactive and child B's own flag true, B asks A, gets false and is inactive too; a destroyed
    /// ancestor has the same effect.
    /// </summary>
    public bool ActiveInHierarchy => _activeSelf && !IsDestroyed && (Transform.Parent == null || Transform.Parent.GameObject.ActiveInHierarchy);
    public bool IsDestroyed { get; internal set; }

    /// <summary>Kept across scene loads (only root objects can be).</summary>
    public bool IsPersistent { get; internal set; }

    public IReadOnlyList<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        if (_activeSelf == value || IsDestroyed)
        {
            return;
        }

        // Stored before the refresh, so ActiveInHierarchy already gives the new answer to code
        // that runs during it.
        _activeSelf = value;
        RefreshHierarchyState();
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"Cannot add {typeof(T).Name} to destroyed object '{Name}'.");
        }

        if (component.GameObjectOrNull != null)
        {
            throw new InvalidOperationException($"{typeof(T).Name} already belongs to '{component.GameObjectOrNull.Name}'.");
        }

        // Both checks come before this point, so a refused component leaves the list unchanged.
        // The engine is told last, when the component has its owner and GetComponent can find it.
        component.Attach(this);
        _components.Add(component);
        Engine.OnComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in _components)
        {
            // T may be an interface, as the constraint is only a reference type. A destroyed
            // component still in the list is passed over.
            if (c is T t && !c.IsDestroyed)
            {
                return t;
            }
        }

        return null;
    }

    public bool TryGetComponent<T>(out T component)
        where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    /// <summary>This object's component or the first found in its descendants (depth-first).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (includeInactive || ActiveInHierarchy)
        {
            var own = GetComponent<T>();
            if (own != null)
            {
                return own;
            }
        }

        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        // Skips the whole subtree, since descendants of an inactive object are inactive as well.
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in _components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                // Appends without clearing, so a reused list keeps its earlier entries; parents
                // come before their children.
                results.Add(t);
            }
        }

        foreach (var child in Transform.Children)
        {
            child.GameObject.GetComponentsInChildren(results, includeInactive);
        }
    }

    public T? GetComponentInParent<T>()
        where T : class
    {
        // Starts at this object itself, so the nearest match wins; activity is not checked.
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    public override string ToString() => Name;

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>Re-evaluates every component in this subtree after an activation change.</summary>
    internal void RefreshHierarchyState()
    {
        // Index loops: callbacks may add components or children.
        for (var i = 0; i < _components.Count; i++)
        {
            // Count is read again on each pass, so a component appended by a callback is refreshed
            // in this same walk.
            _components[i].RefreshState();
        }

        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            children[i].GameObject.RefreshHierarchyState();
        }
    }
}
