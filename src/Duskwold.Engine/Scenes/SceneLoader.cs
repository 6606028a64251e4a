using Duskwold.Engine.Injection;

namespace Duskwold.Engine.Scenes;

/// <summary>
/// Scene definitions by name, and the loaded scenes. A load builds the scene's objects, makes its context
/// (parented to the app-wide container), runs its installers and injects its components before anything wakes,
/// so a failure leaves nothing behind: the log names the scene and the reason, and the other scenes stay as they
/// were. Asynchronous loads and every unload finish over the next frames. The app-lifetime root is never unloaded.
/// </summary>
public sealed class SceneLoader
{
    public const string PersistentSceneName = "DontDestroyOnLoad";

    private readonly Dictionary<string, SceneDefinition> _definitions = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneOperation> _pending = [];
    private readonly EngineLoop _engine;
    private int _nextHandle = 1;

    internal SceneLoader(EngineLoop engine)
    {
        _engine = engine;
        PersistentScene = new Scene(PersistentSceneName, 0, engine) { IsLive = true };
    }

    /// <summary>The app-lifetime root: objects here survive every single-mode load.</summary>
    public Scene PersistentScene { get; }

    public Scene? ActiveScene { get; private set; }

    /// <summary>Loaded scenes in load order (the app-lifetime root is not among them).</summary>
    public IReadOnlyList<Scene> LoadedScenes => _loaded;

    public IEnumerable<string> RegisteredNames => _definitions.Keys;

    public void Register(SceneDefinition definition)
    {
        ArgumentNullException.ThrowIfNull(definition);
        if (!_definitions.TryAdd(definition.Name, definition))
        {
            throw new ArgumentException($"a scene named '{definition.Name}' is already registered", nameof(definition));
        }
    }

    public bool IsRegistered(string name) => _definitions.ContainsKey(name);

    public bool IsLoaded(string name) => GetSceneByName(name) is not null;

    /// <summary>The first loaded instance of the named scene.</summary>
    public Scene? GetSceneByName(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    public bool SetActiveScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            return false;
        }
        ActiveScene = scene;
        return true;
    }

    /// <summary>Moves a root object into the app-lifetime root.</summary>
    public void MakePersistent(SceneObject sceneObject)
    {
        var root = sceneObject;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }
        PersistentScene.AddRoot(root);
    }

    /// <summary>
    /// Loads a registered scene. SYNC and ADDITIVE_SYNC finish inside this call; ASYNC and ADDITIVE_ASYNC over the
    /// next frames (the definition's work ahead first, off the main thread). An unknown name is logged and gives null.
    /// </summary>
    public SceneOperation? LoadScene(string name, SceneLoadType loadType = SceneLoadType.ASYNC)
    {
        if (!_definitions.TryGetValue(name, out var definition))
        {
            _engine.Log.Error($"#SCENES# no scene named '{name}' is registered");
            return null;
        }
        var operation = new SceneOperation(name, loadType, null);
        if (loadType is SceneLoadType.SYNC or SceneLoadType.ADDITIVE_SYNC)
        {
            if (Build(definition, operation))
            {
                GoLive(operation);
            }
        }
        else
        {
            _pending.Add(operation);
        }
        return operation;
    }

    /// <summary>Unloads the first loaded instance of the named scene at the next frame; null when none is loaded.</summary>
    public SceneOperation? UnloadScene(string name)
    {
        if (GetSceneByName(name) is not { } scene)
        {
            _engine.Log.Warning($"#SCENES# cannot unload '{name}': it is not loaded");
            return null;
        }
        return UnloadScene(scene);
    }

    public SceneOperation? UnloadScene(Scene scene)
    {
        if (!_loaded.Contains(scene))
        {
            _engine.Log.Warning($"#SCENES# cannot unload {scene}: it is not loaded");
            return null;
        }
        var operation = new SceneOperation(scene.Name, null, scene);
        _pending.Add(operation);
        return operation;
    }

    /// <summary>The first active object with this name across the loaded scenes, then the app-lifetime root.</summary>
    public SceneObject? Find(string name) => FirstInScenes(s => s.Find(name));

    public SceneObject? FindWithTag(string tag) => FirstInScenes(s => s.FindWithTag(tag));

    /// <summary>Every T across the loaded scenes (load order) and the app-lifetime root.</summary>
    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        foreach (var scene in AllScenes())
        {
            foreach (var root in scene.Roots)
            {
                root.GetComponentsInChildren(found, includeInactive);
            }
        }
        return found;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class => FindObjectsOfType<T>(includeInactive).FirstOrDefault();

    /// <summary>Advances the asynchronous loads and the unloads; run once per frame by the loop.</summary>
    internal void Step()
    {
        if (_pending.Count == 0)
        {
            return;
        }
        foreach (var operation in _pending.ToArray())
        {
            if (operation.LoadType is null)
            {
                Unload(operation.Scene!);
                operation.Finish(true);
            }
            else if (operation.Stage == 0)
            {
                var definition = _definitions[operation.SceneName];
                operation.Preparation ??= Prepare(definition);
                if (!operation.Preparation.IsCompleted)
                {
                    continue;
                }
                if (operation.Preparation.IsFaulted)
                {
                    _engine.Log.Warning($"#SCENES# the work ahead of scene '{definition.Name}' failed, it is done while building: {operation.Preparation.Exception!.GetBaseException().Message}");
                }
                operation.Stage = 1;
                if (Build(definition, operation))
                {
                    operation.Progress = 0.9f;
                }
            }
            else
            {
                GoLive(operation);
            }
        }
        _pending.RemoveAll(o => o.IsDone);
    }

    /// <summary>Drops the loads in flight and unloads every scene at once (the engine is shutting down).</summary>
    internal void UnloadAll()
    {
        foreach (var operation in _pending.Where(o => o.LoadType is not null && o.Stage == 1 && o.Scene is not null))
        {
            foreach (var root in operation.Scene!.Roots.ToArray())
            {
                root.DestroyImmediate();
            }
            operation.Scene.Container!.Dispose();
        }
        _pending.Clear();
        foreach (var scene in _loaded.ToArray())
        {
            Unload(scene);
        }
        foreach (var root in PersistentScene.Roots.ToArray())
        {
            root.DestroyImmediate();
        }
    }

    private static Task Prepare(SceneDefinition definition)
    {
        try
        {
            return definition.PrepareAhead();
        }
        catch (Exception e)
        {
            return Task.FromException(e);
        }
    }

    private IEnumerable<Scene> AllScenes() => _loaded.Append(PersistentScene);

    private SceneObject? FirstInScenes(Func<Scene, SceneObject?> find)
    {
        foreach (var scene in AllScenes())
        {
            if (find(scene) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>
    /// Builds a registered scene and its context as a load would, then resolves every binding of the context, lazy
    /// ones included (<see cref="DiContainer.Validate"/>), and tears it all down; nothing of it wakes. Throws an
    /// <see cref="InjectionException"/> naming what cannot be made. For tests: a feature's missing dependency shows
    /// before a player opens it. <paramref name="whileBuilt"/> runs on the validated scene before it is torn down
    /// (a test makes there what the scene would make later, such as its menus from their templates).
    /// </summary>
    public void Validate(string name, Action<Scene>? whileBuilt = null)
    {
        if (!_definitions.TryGetValue(name, out var definition))
        {
            throw new ArgumentException($"no scene named {name} is registered", nameof(name));
        }
        var scene = NewScene(definition);
        try
        {
            Prepare(definition, scene);
            scene.Container!.Validate();
            whileBuilt?.Invoke(scene);
        }
        finally
        {
            TearDown(scene);
        }
    }

    private Scene NewScene(SceneDefinition definition)
    {
        var scene = new Scene(definition.Name, _nextHandle++, _engine);
        scene.Container = new DiContainer(definition.ParentContainer ?? _engine.ProjectContainer, $"scene '{definition.Name}'") { DefaultScene = scene };
        return scene;
    }

    private static void Prepare(SceneDefinition definition, Scene scene)
    {
        var container = scene.Container!;
        definition.Build(scene);
        container.BindInstance(scene);
        definition.InstallBindings(container);
        foreach (var installer in scene.GetComponents<IInstaller>(includeInactive: true))
        {
            container.Install(installer);
        }
        // A copy: what the injection builds may add roots of its own (pools made with their services), already injected.
        foreach (var root in scene.Roots.ToArray())
        {
            container.InjectHierarchy(root);
        }
    }

    private static void TearDown(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray())
        {
            root.DestroyImmediate();
        }
        scene.Container!.Dispose();
    }

    /// <summary>Builds the objects and the context without waking anything; on failure tears it all down.</summary>
    private bool Build(SceneDefinition definition, SceneOperation operation)
    {
        var scene = NewScene(definition);
        operation.Scene = scene;
        try
        {
            Prepare(definition, scene);
            scene.Container!.ResolveRoots();
            return true;
        }
        catch (Exception e)
        {
            _engine.Log.Exception(e, $"#SCENES# loading scene '{definition.Name}' failed");
            TearDown(scene);
            operation.Scene = null;
            operation.Finish(false);
            return false;
        }
    }

    /// <summary>Replaces the other scenes for single loads, then wakes the scene and starts its context.</summary>
    private void GoLive(SceneOperation operation)
    {
        var scene = operation.Scene!;
        if (operation.LoadType is SceneLoadType.SYNC or SceneLoadType.ASYNC)
        {
            foreach (var old in _loaded.ToArray())
            {
                Unload(old);
            }
        }
        _loaded.Add(scene);
        if (ActiveScene is null || operation.LoadType is SceneLoadType.SYNC or SceneLoadType.ASYNC)
        {
            ActiveScene = scene;
        }
        scene.IsLive = true;
        foreach (var root in scene.Roots.ToArray())
        {
            root.Propagate();
        }
        _engine.StartContext(scene.Container!);
        operation.Finish(true);
    }

    private void Unload(Scene scene)
    {
        if (!_loaded.Remove(scene))
        {
            return;
        }
        foreach (var root in scene.Roots.ToArray())
        {
            root.DestroyImmediate();
        }
        scene.IsLive = false;
        _engine.StopContext(scene.Container!);
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : null;
        }
    }
}
