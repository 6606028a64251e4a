using Duskwold.Engine.Injection;

namespace Duskwold.Engine.Scenes;

/// <summary>
/// A loaded instance of a scene definition: its ordered root objects and its own DI container (the scene
/// context, whose parent is the app-wide one). The same definition can be loaded twice; each load is its own
/// <see cref="Scene"/> with its own <see cref="Handle"/>.
/// </summary>
public sealed class Scene
{
    internal Scene(string name, int handle, EngineLoop engine)
    {
        Name = name;
        Handle = handle;
        Engine = engine;
    }

    public string Name { get; }

    public int Handle { get; }

    /// <summary>True from the moment the scene goes live until it is unloaded.</summary>
    public bool IsLoaded => IsLive;

    public IReadOnlyList<SceneObject> RootObjects => Roots;

    /// <summary>The scene context's container; null for the app-lifetime root, which uses the app-wide one.</summary>
    public DiContainer? Container { get; internal set; }

    internal EngineLoop Engine { get; }

    internal bool IsLive { get; set; }

    internal List<SceneObject> Roots { get; } = [];

    /// <summary>Makes <paramref name="sceneObject"/> the last root of this scene (moving it out of where it was).</summary>
    public void AddRoot(SceneObject sceneObject) => sceneObject.MoveToScene(this);

    public SceneObject CreateRoot(string name)
    {
        var root = new SceneObject(name);
        AddRoot(root);
        return root;
    }

    public SceneObject CreateRectRoot(string name)
    {
        var root = SceneObject.CreateRect(name);
        AddRoot(root);
        return root;
    }

    /// <summary>The first active object with this name, searching roots and their children depth first.</summary>
    public SceneObject? Find(string name) => FindFirst(o => o.Name == name);

    /// <summary>The first active object with this tag.</summary>
    public SceneObject? FindWithTag(string tag) => FindFirst(o => o.Tag == tag);

    /// <summary>Every T below the roots, in root order then hierarchy order.</summary>
    public List<T> GetComponents<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var root in Roots)
        {
            root.GetComponentsInChildren(found, includeInactive);
        }
        return found;
    }

    public override string ToString() => $"{Name} #{Handle}";

    private SceneObject? FindFirst(Func<SceneObject, bool> match)
    {
        foreach (var root in Roots)
        {
            if (FindIn(root, match) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    private static SceneObject? FindIn(SceneObject node, Func<SceneObject, bool> match)
    {
        if (!node.ActiveInHierarchy)
        {
            return null;
        }
        if (match(node))
        {
            return node;
        }
        foreach (var child in node.Children)
        {
            if (FindIn(child, match) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
