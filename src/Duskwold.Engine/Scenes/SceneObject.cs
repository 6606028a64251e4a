namespace Duskwold.Engine.Scenes;

/// <summary>
/// A node of the scene graph: name, tag, layer, active state, parent and ordered children, a transform and
/// components. An object built outside a loaded scene (a template being built) gets no callbacks until it is
/// placed into one. <see cref="Destroy"/> takes effect at the end of the frame; <see cref="IsDestroyed"/> tells.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> _children = [];
    private readonly List<SceneComponent> _components = [];
    private SceneObject? _parent;
    private Scene? _scene;
    private bool _activeSelf = true;
    private bool _activeInHierarchy = true;

    public SceneObject(string name = "SceneObject", SceneObject? parent = null)
        : this(name, parent, rect: false)
    {
    }

    private SceneObject(string name, SceneObject? parent, bool rect)
    {
        Name = name;
        Transform = rect ? new RectTransform(this) : new Transform(this);
        if (parent is not null)
        {
            SetParent(parent, keepWorldPosition: false);
        }
    }

    /// <summary>A UI object: its transform is a <see cref="Scenes.RectTransform"/>.</summary>
    public static SceneObject CreateRect(string name, SceneObject? parent = null) => new(name, parent, rect: true);

    /// <summary>True for a live object (not null, not destroyed).</summary>
    public static bool IsValid(SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer { get; set; }

    public Transform Transform { get; }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"'{Name}' has no RectTransform");

    public bool IsRect => Transform is RectTransform;

    public SceneObject? Parent => _parent;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<SceneComponent> Components => _components;

    /// <summary>The loaded (or loading) scene this object belongs to, or null while detached.</summary>
    public Scene? Scene => _scene;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _activeInHierarchy;

    public bool IsDestroyed { get; private set; }

    internal bool DestroyPending { get; set; }

    /// <summary>The engine of the scene the object is in; none before it is placed in a scene.</summary>
    public EngineLoop? Engine => _scene?.Engine;

    internal bool IsLiveAndActive => _activeInHierarchy && !IsDestroyed && _scene is { IsLive: true };

    /// <summary>Changes with every component added or destroyed here, so caches of what is on the object know when to look again.</summary>
    internal int ComponentsVersion { get; private set; }

    /// <summary>What the canvas needs of this object's components, found again only when they change.</summary>
    internal UI.UiComponents UiComponents => field is { } cached && cached.Version == ComponentsVersion ? cached : field = new UI.UiComponents(this);

    /// <summary>Tells the canvas UI that what layout reads may have changed (objects outside an engine have no canvas to tell).</summary>
    internal void NotifyLayoutChanged() => _scene?.Engine?.Ui.LayoutChanged();

    internal void NotifyComponentsChanged()
    {
        ComponentsVersion++;
        NotifyLayoutChanged();
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }
        _activeSelf = active;
        Propagate();
        NotifyLayoutChanged();
    }

    /// <summary>
    /// Moves this object under <paramref name="parent"/> (last child), or makes it a root of its scene. With
    /// <paramref name="keepWorldPosition"/> the world placement stays; otherwise the local values stay.
    /// </summary>
    public void SetParent(SceneObject? parent, bool keepWorldPosition = true)
    {
        ThrowIfDestroyed();
        if (parent == _parent && (parent is not null || _scene is null || _scene.Roots.Contains(this)))
        {
            return;
        }
        for (var up = parent; up is not null; up = up._parent)
        {
            if (up == this)
            {
                throw new InvalidOperationException($"'{Name}' cannot become a child of itself or of its own child '{parent!.Name}'");
            }
        }
        if (parent is { IsDestroyed: true })
        {
            throw new InvalidOperationException($"cannot parent '{Name}' to the destroyed object '{parent.Name}'");
        }
        var world = Transform.LocalToWorldMatrix;
        Detach();
        _parent = parent;
        Scene? scene = _scene;
        if (parent is not null)
        {
            parent._children.Add(this);
            scene = parent._scene;
        }
        else
        {
            scene?.Roots.Add(this);
        }
        SetSceneRecursive(scene);
        Transform.Invalidate();
        if (keepWorldPosition)
        {
            Transform.SetWorldMatrix(world);
        }
        Propagate();
        NotifyLayoutChanged();
    }

    public int GetSiblingIndex() => Siblings()?.IndexOf(this) ?? 0;

    /// <summary>Moves this object among its siblings; an index past the end makes it the last one.</summary>
    public void SetSiblingIndex(int index)
    {
        if (Siblings() is not { } siblings)
        {
            return;
        }
        siblings.Remove(this);
        siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        NotifyLayoutChanged();
    }

    /// <summary>A direct child by name, or null.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var child in _children)
        {
            if (child.Name == name)
            {
                return child;
            }
        }
        return null;
    }

    /// <summary>A descendant by a "/"-separated path of child names, e.g. "Panel/Title".</summary>
    public SceneObject? Find(string path)
    {
        SceneObject? current = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = current.FindChild(part);
            if (current is null)
            {
                return null;
            }
        }
        return current;
    }

    public T AddComponent<T>() where T : SceneComponent, new() => AddComponent(new T());

    /// <summary>Attaches a component made by the caller; it awakes at once if this object is active in a loaded scene.</summary>
    public T AddComponent<T>(T component) where T : SceneComponent
    {
        ThrowIfDestroyed();
        component.Attach(this);
        _components.Add(component);
        NotifyComponentsChanged();
        component.RefreshState(IsLiveAndActive);
        return component;
    }

    /// <summary>The first component of type <typeparamref name="T"/> (class or interface) on this object.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyedFlag)
            {
                return match;
            }
        }
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var found = new List<T>();
        CollectOwn(found);
        return found;
    }

    /// <summary>The first T on this object or below it, depth first; inactive objects only when asked.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return null;
        }
        if (GetComponent<T>() is { } own)
        {
            return own;
        }
        foreach (var child in _children)
        {
            if (child.GetComponentInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every T on this object and below it in hierarchy order (parents before children, siblings in order).</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy)
        {
            return;
        }
        CollectOwn(results);
        foreach (var child in _children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>The nearest T on this object or its ancestors.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var current = this; current is not null; current = current._parent)
        {
            if ((includeInactive || current._activeInHierarchy) && current.GetComponent<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Every T on this object and its ancestors, nearest first.</summary>
    public List<T> GetComponentsInParent<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        for (var current = this; current is not null; current = current._parent)
        {
            if (includeInactive || current._activeInHierarchy)
            {
                current.CollectOwn(found);
            }
        }
        return found;
    }

    /// <summary>Destroys this object and its children at the end of the frame (at once when not in a loaded scene).</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyPending)
        {
            return;
        }
        if (Engine is { } engine && _scene!.IsLive)
        {
            DestroyPending = true;
            engine.QueueDestroy(this);
        }
        else
        {
            DestroyImmediate();
        }
    }

    /// <summary>Destroys now: OnDisable and OnDestroy run for the whole subtree, then it leaves its parent.</summary>
    public void DestroyImmediate()
    {
        if (IsDestroyed)
        {
            return;
        }
        NotifyLayoutChanged();
        DestroySubtree();
        Detach();
        _parent = null;
        Transform.Invalidate();
        SetSceneRecursive(null);
    }

    public override string ToString() => Name;

    /// <summary>Moves a root-less object into <paramref name="scene"/> as its last root.</summary>
    internal void MoveToScene(Scene scene)
    {
        ThrowIfDestroyed();
        Detach();
        _parent = null;
        scene.Roots.Add(this);
        SetSceneRecursive(scene);
        Transform.Invalidate();
        Propagate();
        NotifyLayoutChanged();
    }

    /// <summary>Recomputes the active-in-hierarchy flags below here and brings the component callbacks in line.</summary>
    internal void Propagate()
    {
        _activeInHierarchy = _activeSelf && (_parent is null || _parent._activeInHierarchy);
        bool on = IsLiveAndActive;
        for (int i = 0; i < _components.Count; i++)
        {
            _components[i].RefreshState(on);
        }
        for (int i = 0; i < _children.Count; i++)
        {
            _children[i].Propagate();
        }
    }

    private void CollectOwn<T>(List<T> results) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match && !component.IsDestroyedFlag)
            {
                results.Add(match);
            }
        }
    }

    private List<SceneObject>? Siblings() => _parent is not null ? _parent._children : _scene?.Roots;

    private void Detach()
    {
        if (_parent is not null)
        {
            _parent._children.Remove(this);
        }
        else
        {
            _scene?.Roots.Remove(this);
        }
    }

    private void SetSceneRecursive(Scene? scene)
    {
        _scene = scene;
        foreach (var child in _children)
        {
            child.SetSceneRecursive(scene);
        }
    }

    private void DestroySubtree()
    {
        foreach (var component in _components.ToArray())
        {
            component.DestroyNow();
        }
        foreach (var child in _children.ToArray())
        {
            child.DestroySubtree();
        }
        IsDestroyed = true;
        DestroyPending = false;
    }

    private void ThrowIfDestroyed()
    {
        if (IsDestroyed)
        {
            throw new InvalidOperationException($"'{Name}' has been destroyed");
        }
    }
}
