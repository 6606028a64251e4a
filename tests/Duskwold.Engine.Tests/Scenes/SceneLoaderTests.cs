/*
 * Checks how scenes are loaded, replaced, unloaded and injected, and what remains when a load
 * fails. The constructor registers definitions by name on an engine that already has "Main"
 * loaded; tests then load through Scenes and step frames where the work is deferred. The nested
 * definitions build a View and may bind a Service, and both write "scene:event" lines to _journal,
 * so its order shows when components wake and services start or are disposed.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Tests.Scenes;

public sealed class SceneLoaderTests
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _journal = [];

    public SceneLoaderTests()
    {
        Scenes.Register(new Definition("Town", _journal));
        Scenes.Register(new Definition("Castle", _journal));
        Scenes.Register(new Broken());
    }

    private SceneLoader Scenes => _engine.Loop.Scenes;

    [Fact]
    public void ASyncLoadReplacesTheScenesButNotTheAppLifetimeRoot()
    {
        var keeper = _engine.Scene.CreateRoot("keeper");
        // A SYNC load destroys the roots of the scenes it replaces, so this must come before the
        // load; "old" shows the fate of a root that was not made persistent.
        Scenes.MakePersistent(keeper);
        var old = _engine.Scene.CreateRoot("old");

        var operation = Scenes.LoadScene("Town", SceneLoadType.SYNC)!;

        Assert.True(operation.IsDone);
        Assert.True(operation.Succeeded);
        Assert.Equal(["Town"], Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(operation.Scene, Scenes.ActiveScene);
        Assert.True(old.IsDestroyed);
        Assert.False(keeper.IsDestroyed);
        Assert.Same(keeper, Scenes.Find("keeper"));
        // Components wake before the services of their scene are initialized.
        Assert.Equal(["Town:Awake", "Town:Initialize"], _journal);
    }

    [Fact]
    public void AnAdditiveLoadKeepsTheOthersAndTheActiveScene()
    {
        var active = Scenes.ActiveScene;

        // "Main" stays active: an additive load adds to LoadedScenes without moving ActiveScene.
        Scenes.LoadScene("Town", SceneLoadType.ADDITIVE_SYNC);

        Assert.Equal(["Main", "Town"], Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Same(active, Scenes.ActiveScene);
        Assert.True(Scenes.IsLoaded("Town"));
    }

    /// <summary>
    /// ASYNC replaces "Main" at the end of the load, while ADDITIVE_ASYNC lists the new scene after
    /// it.
    /// </summary>
    [Theory]
    [InlineData(SceneLoadType.ASYNC, new[] { "Castle" })]
    [InlineData(SceneLoadType.ADDITIVE_ASYNC, new[] { "Main", "Castle" })]
    public void AnAsyncLoadReportsProgressAndFinishesTwoFramesLater(SceneLoadType type, string[] loadedAfter)
    {
        var operation = Scenes.LoadScene("Castle", type)!;
        Assert.Equal(0f, operation.Progress);
        Assert.False(Scenes.IsLoaded("Castle"));

        _engine.Frames(1);
        // After one frame the load stands at 0.9 with nothing awake, since the journal is empty;
        // the second frame wakes the scene and brings progress to 1.
        Assert.Equal(0.9f, operation.Progress);
        Assert.False(operation.IsDone);
        Assert.Empty(_journal);

        _engine.Frames(1);
        Assert.True(operation.IsDone);
        Assert.Equal(1f, operation.Progress);
        Assert.Equal(loadedAfter, Scenes.LoadedScenes.Select(s => s.Name));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnAsyncLoadBuildsOnlyOnceItsWorkAheadIsDoneAndBuildsWhenThatWorkFailed(bool fails)
    {
        var ahead = new TaskCompletionSource();
        Scenes.Register(new Prepared("Village", ahead.Task, _journal));
        var operation = Scenes.LoadScene("Village", SceneLoadType.ADDITIVE_ASYNC)!;

        // An ordinary async load would be finished after two frames, so progress still at 0 after
        // three shows that it waits for the task.
        _engine.Frames(3);
        Assert.Equal(0f, operation.Progress);
        Assert.DoesNotContain("Village:Build", _journal);

        // A failed task does not fail the load: the scene is built all the same, and the
        // exception's text appears in a warning.
        if (fails)
            ahead.SetException(new InvalidOperationException("no paint"));
        else
            ahead.SetResult();
        _engine.Frames(2);
        Assert.True(operation is { IsDone: true, Succeeded: true });
        Assert.Contains("Village:Build", _journal);
        Assert.Equal(fails, _engine.Lines.Any(l => l.Level == LogLevel.Warning && l.Message.Contains("no paint", StringComparison.Ordinal)));
    }

    [Fact]
    public void UnloadingTearsDownTheSceneAndItsContextAtTheNextFrame()
    {
        var town = Scenes.LoadScene("Town", SceneLoadType.ADDITIVE_SYNC)!.Scene!;

        var operation = Scenes.UnloadScene("Town")!;
        // UnloadScene only queues the teardown, so the scene stays loaded until the next frame
        // runs.
        Assert.True(town.IsLoaded);
        _engine.Frames(1);

        Assert.True(operation.IsDone);
        Assert.False(town.IsLoaded);
        Assert.True(town.Container!.IsDisposed);
        // Components are destroyed before the container disposes its services, so OnDestroy can
        // still use them.
        Assert.Equal(["Town:Awake", "Town:Initialize", "Town:OnDestroy", "Town:Dispose"], _journal);
        // Unloading a name that is no longer loaded returns null instead of an operation.
        Assert.Null(Scenes.UnloadScene("Town"));
    }

    [Fact]
    public void TheSameSceneCanBeLoadedTwiceAndEachInstanceIsItsOwn()
    {
        var first = Scenes.LoadScene("Town", SceneLoadType.ADDITIVE_SYNC)!.Scene!;
        var second = Scenes.LoadScene("Town", SceneLoadType.ADDITIVE_SYNC)!.Scene!;

        Assert.NotEqual(first.Handle, second.Handle);
        // With two instances of one name, lookup by name gives the one loaded first, so the second
        // has to be unloaded by its Scene reference.
        Assert.Same(first, Scenes.GetSceneByName("Town"));
        Scenes.UnloadScene(second);
        _engine.Frames(1);
        Assert.True(first.IsLoaded);
        Assert.False(second.IsLoaded);
    }

    [Fact]
    public void SceneComponentsAreInjectedByTheirSceneContextBeforeTheyWake()
    {
        // Bound in the project container, not in the scene's, so the view can only get this string
        // through the parent chain.
        _engine.Loop.ProjectContainer.BindInstance("app-wide");

        var town = Scenes.LoadScene("Town", SceneLoadType.ADDITIVE_SYNC)!.Scene!;

        var view = town.Find("view")!.GetComponent<View>()!;
        // TextAtAwake is copied inside Awake, so a value here proves that injection came first.
        Assert.Equal("app-wide", view.TextAtAwake);
        Assert.Same(town.Container!.Resolve<Service>(), view.Service);
        Assert.Same(town, view.Service!.Scene);
        Assert.Same(view, Scenes.FindWithTag("TownView")!.GetComponent<View>());
    }

    [Fact]
    public void ASceneUnderAContextOfItsDefinitionSeesThatContextAndTheAppWideOneThroughIt()
    {
        _engine.Loop.ProjectContainer.BindInstance(new Missing());
        // The resulting chain is scene container, then this context, then the project container.
        // The string comes from the middle one and Missing from the outermost.
        var parent = new DiContainer(_engine.Loop.ProjectContainer, "the test's context");
        parent.BindInstance("the test's");
        Scenes.Register(new Under("Screen", parent, _journal));

        var screen = Scenes.LoadScene("Screen", SceneLoadType.ADDITIVE_SYNC)!.Scene!;

        Assert.Same(parent, screen.Container!.Parent);
        Assert.Equal("the test's", screen.Find("view")!.GetComponent<View>()!.TextAtAwake);
        Assert.NotNull(screen.Container.Resolve<Missing>());
    }

    [Fact]
    public void UnknownOrFailingScenesAreLoggedAndLeaveNothingBehind()
    {
        // An unknown name gives null and a logged error, whereas a known scene that fails while
        // loading gives an operation that is done but not succeeded.
        Assert.Null(Scenes.LoadScene("Nowhere", SceneLoadType.SYNC));
        Assert.Contains(_engine.Errors, e => e.Contains("'Nowhere'", StringComparison.Ordinal));

        var operation = Scenes.LoadScene("Broken", SceneLoadType.SYNC)!;

        Assert.True(operation.IsDone);
        Assert.False(operation.Succeeded);
        Assert.Equal(["Main"], Scenes.LoadedScenes.Select(s => s.Name));
        Assert.Contains(_engine.Errors, e => e.Contains("'Broken'", StringComparison.Ordinal));
        Assert.Contains(_engine.Lines, l => l.Exception?.Message.Contains("Missing", StringComparison.Ordinal) == true);
        // Searching with inactive objects included shows that the half-made scene's view is gone
        // too, not merely switched off.
        Assert.Empty(Scenes.FindObjectsOfType<View>(includeInactive: true));
    }

    [Theory]
    [InlineData(SceneLoadType.SYNC)]
    [InlineData(SceneLoadType.ASYNC)]
    public void ASceneWhoseServicesCannotBeMadeFailsBeforeAnythingWakes(SceneLoadType type)
    {
        Scenes.Register(new WithBrokenService(_journal));

        var operation = Scenes.LoadScene("BrokenService", type)!;
        // Three frames cover the two that an ASYNC load needs.
        _engine.Frames(3);

        Assert.False(operation.Succeeded);
        Assert.Equal(["Main"], Scenes.LoadedScenes.Select(s => s.Name));
        // The definition does build a View, so an empty journal shows that the service failure
        // came before any Awake.
        Assert.Empty(_journal);
        Assert.Contains(_engine.Lines, l => l.Exception?.Message.Contains(typeof(Missing).FullName!, StringComparison.Ordinal) == true);
    }

    [Fact]
    public void AComponentBoundOnANewObjectIsMadeInTheSceneWhenItStarts()
    {
        Scenes.Register(new WithEngineObject());

        var scene = Scenes.LoadScene("EngineObject", SceneLoadType.ADDITIVE_SYNC)!.Scene!;

        // Nobody has resolved CommandEngine yet, so the object exists because of NonLazy; it is
        // found under the component's type name.
        var made = scene.Find("CommandEngine")!.GetComponent<CommandEngine>()!;
        Assert.Same(made, scene.Container!.Resolve<CommandEngine>());
        Assert.True(made.AwokeWithScene);
    }

    [Fact]
    public void ShuttingDownDropsLoadsInFlightWithoutWakingThemAndDisposesWhatTheyMade()
    {
        Scenes.LoadScene("Town", SceneLoadType.ADDITIVE_ASYNC);
        Scenes.LoadScene("Castle", SceneLoadType.ADDITIVE_ASYNC);
        // One frame brings both loads to the point where their services exist but nothing has
        // woken.
        _engine.Frames(1);

        _engine.Loop.Dispose();

        Assert.Empty(Scenes.LoadedScenes);
        // Only Dispose entries appear: neither Awake nor Initialize ran, so there is no OnDestroy
        // either. Contexts go in the order in which the loads were started.
        Assert.Equal(["Town:Dispose", "Castle:Dispose"], _journal);
    }

    private sealed class WithBrokenService(List<string> journal) : SceneDefinition("BrokenService")
    {
        public override void Build(Scene scene) => scene.CreateRoot("view").AddComponent(new View { Journal = journal, SceneName = Name });

        public override void InstallBindings(DiContainer container) => container.BindInterfacesTo<NeedsMissing>().AsSingle();
    }

    private sealed class WithEngineObject() : SceneDefinition("EngineObject")
    {
        public override void Build(Scene scene)
        {
        }

        public override void InstallBindings(DiContainer container) =>
            container.Bind<CommandEngine>().FromNewComponentOnNewObject().AsSingle().NonLazy();
    }

    private sealed class CommandEngine : SceneComponent
    {
        /// <summary>
        /// Filled by the container before Awake; AwokeWithScene records whether that order held.
        /// </summary>
        [Inject]
        private readonly Scene _scene = null!;

        public bool AwokeWithScene { get; private set; }

        protected override void Awake() => AwokeWithScene = _scene is not null;
    }

    /// <summary>
    /// The constructor parameter is what makes this service impossible to create while Missing is
    /// unbound, so Initialize is not reached in that case.
    /// </summary>
    private sealed class NeedsMissing(Missing missing) : IInitializable
    {
        public void Initialize() => GC.KeepAlive(missing);
    }

    /// <summary>
    /// The normal scene of these tests: a tagged view plus one service, both writing to the test's
    /// journal under the scene's name.
    /// </summary>
    private sealed class Definition(string name, List<string> journal) : SceneDefinition(name)
    {
        public override void Build(Scene scene)
        {
            var view = scene.CreateRoot("view");
            view.Tag = "TownView";
            view.AddComponent(new View { Journal = journal, SceneName = Name });
        }

        public override void InstallBindings(DiContainer container)
        {
            // The Label is passed as an explicit argument, while the Scene parameter is resolved
            // from the container. Binding interfaces and self as single makes the Service that is
            // resolved the same object that gets Initialize and Dispose.
            container.BindInterfacesAndSelfTo<Service>().AsSingle().WithArguments(new Label(Name, journal));
        }
    }

    /// <summary>
    /// Hands the loader a task that the test completes or fails, and journals Build itself, so the
    /// test can tell waiting from building.
    /// </summary>
    private sealed class Prepared(string name, Task ahead, List<string> journal) : SceneDefinition(name)
    {
        public override Task PrepareAhead() => ahead;

        public override void Build(Scene scene)
        {
            journal.Add(Name + ":Build");
            scene.CreateRoot("view");
        }
    }

    /// <summary>
    /// Binds no Service, so the view's optional Service stays null and only the parent context
    /// supplies its text.
    /// </summary>
    private sealed class Under(string name, DiContainer parent, List<string> journal) : SceneDefinition(name)
    {
        public override DiContainer? ParentContainer => parent;

        public override void Build(Scene scene) => scene.CreateRoot("view").AddComponent(new View { Journal = journal, SceneName = Name });
    }

    private sealed class Broken() : SceneDefinition("Broken")
    {
        /// <summary>
        /// Needs is set after AddComponent has returned and still takes effect, because injection
        /// happens after Build. OnInject then resolves Missing, which nothing has bound, and the
        /// load fails.
        /// </summary>
        public override void Build(Scene scene) => scene.CreateRoot("view").AddComponent(new View { Journal = [] }).Needs = true;

        public override void InstallBindings(DiContainer container)
        {
        }
    }

    private sealed record Label(string Name, List<string> Journal);

    private sealed class Service(Label label, Scene scene) : IInitializable, IDisposable
    {
        public Scene Scene { get; } = scene;

        public void Initialize() => label.Journal.Add($"{label.Name}:Initialize");

        public void Dispose() => label.Journal.Add($"{label.Name}:Dispose");
    }

    /// <summary>
    /// Left unbound except where a test binds it in the project container, so resolving it
    /// elsewhere throws with this type's name in the message.
    /// </summary>
    private sealed class Missing;

    private sealed class View : SceneComponent
    {
        /// <summary>
        /// Optional, because most scenes here bind no string; the field then keeps null instead of
        /// failing the load.
        /// </summary>
        [Inject(Optional = true)]
        private readonly string? _text = null;

        [Inject(Optional = true)]
        public Service? Service { get; private set; }

        public bool Needs { get; set; }

        public List<string> Journal { get; init; } = [];

        public string SceneName { get; init; } = "";

        /// <summary>
        /// Keeps what _text held during Awake, so text injected later would show up as null.
        /// </summary>
        public string? TextAtAwake { get; private set; }

#pragma warning disable IDE0051 // private on purpose: the container calls it
        /// <summary>
        /// Called during injection with the container that serves this view; when Needs is set, the
        /// exception from Resolve aborts the scene's load.
        /// </summary>
        [Inject]
        private void OnInject(DiContainer container)
        {
            if (Needs)
            {
                container.Resolve<Missing>();
            }
        }
#pragma warning restore IDE0051

        protected override void Awake()
        {
            TextAtAwake = _text;
            Journal.Add($"{SceneName}:Awake");
        }

        protected override void OnDestroy() => Journal.Add($"{SceneName}:OnDestroy");
    }
}
