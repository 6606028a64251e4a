using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Cities.Services;

namespace Duskwold.Tests.City;

/// <summary>The city scene service on a headless engine stepped at 60 frames a second, with two city scenes.</summary>
public sealed class CitySceneServiceTests
{
    private const double FrameSeconds = 1.0 / 60.0;

    private sealed class Town(string name) : SceneDefinition(name)
    {
        public override void Build(Scene scene) => scene.CreateRoot("Ground");
    }

    private readonly EngineLoop _engine = new();
    private readonly CitySceneDefaultService _service;
    private readonly List<string> _lines = [];

    public CitySceneServiceTests()
    {
        _engine.Log.MessageLogged += e => _lines.Add(e.Message);
        _engine.Scenes.Register(new Town("Town_A"));
        _engine.Scenes.Register(new Town("Town_B"));
        var container = new DiContainer(log: _engine.Log);
        container.BindInstance(_engine);
        container.BindInstance(_engine.Log);
        _service = container.Instantiate<CitySceneDefaultService>();
        _engine.RunFrame(FrameSeconds);
    }

    /// <summary>Starts the operation on the engine's main thread, in the next frame, as the game does, so what it
    /// awaits resumes in the frames.</summary>
    private Task Start(Func<CitySceneDefaultService, Task> operation)
    {
        Task? started = null;
        _engine.MainThread.Post(_ => started = operation(_service), null);
        _engine.RunFrame(FrameSeconds);
        return started!;
    }

    /// <summary>Steps frames until the operation ends; the bound is in frames, so a busy machine cannot trip it.</summary>
    private void StepUntil(Func<CitySceneDefaultService, Task> operation) => StepUntil(Start(operation));

    private void StepUntil(Task task)
    {
        for (var i = 0; i < 600 && !task.IsCompleted; i++) _engine.RunFrame(FrameSeconds);
        Assert.True(task.IsCompleted, "the scene operation did not end within 600 frames: " + string.Join(" | ", _lines) + $" unloading={_service.IsUnloading} loaded={_service.LoadedScene} scenes={string.Join(",", _engine.Scenes.LoadedScenes.Select(s => s.Name))}");
        task.GetAwaiter().GetResult();
    }

    [Fact]
    public void A_load_closes_the_open_city_first_and_a_load_asked_during_an_unload_waits_for_it()
    {
        StepUntil(s => s.LoadScene("Town_A", CancellationToken.None));
        Assert.Equal(("Town_A", true), (_service.LoadedScene, _engine.Scenes.IsLoaded("Town_A")));

        // the caller does not unload: the service does
        StepUntil(s => s.LoadScene("Town_B", CancellationToken.None));
        Assert.Equal(("Town_B", false, true), (_service.LoadedScene, _engine.Scenes.IsLoaded("Town_A"), _engine.Scenes.IsLoaded("Town_B")));

        Task? load = null;
        var unload = Start(s =>
        {
            var unloading = s.UnloadScene(CancellationToken.None);
            Assert.True(s.IsUnloading);
            load = s.LoadScene("Town_A", CancellationToken.None);
            return unloading;
        });
        StepUntil(unload);
        StepUntil(load!);
        // a load that had not waited would have found Town_B still recorded and unloaded it a second time
        Assert.Single(_lines, l => l == "SCENE NAME - Town_B");
        Assert.Equal(("Town_A", false, false), (_service.LoadedScene, _engine.Scenes.IsLoaded("Town_B"), _service.IsUnloading));
        Assert.Single(_engine.Scenes.LoadedScenes, s => s.Name.StartsWith("Town_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_cancelled_unload_leaves_no_later_load_waiting()
    {
        StepUntil(s => s.LoadScene("Town_A", CancellationToken.None));
        using var quit = new CancellationTokenSource();
        var unload = Start(s => s.UnloadScene(quit.Token));
        quit.Cancel();
        StepUntil(unload);
        Assert.False(_service.IsUnloading);

        StepUntil(s => s.LoadScene("Town_B", CancellationToken.None));
        Assert.Equal(("Town_B", false, true), (_service.LoadedScene, _engine.Scenes.IsLoaded("Town_A"), _engine.Scenes.IsLoaded("Town_B")));
    }
}
