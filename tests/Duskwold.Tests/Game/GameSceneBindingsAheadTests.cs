/*
 * Checks that the game scene's bindings can be installed before the scene is built and come out
 * the same. One test runs the installers against a real built scene and compares the bindings, in
 * order, with those from InstallAhead; the other checks that the started run is one shared task.
 * The engine supplies the persistent scene and project container, and is disposed after each test.
 */
using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Game.Loop;
using Duskwold.UI.Screens;

namespace Duskwold.Tests.Game;

public sealed class GameSceneBindingsAheadTests : IDisposable
{
    private readonly EngineLoop _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void The_binding_installers_run_ahead_whole_and_bind_what_they_bind_in_the_scene()
    {
        var scene = _engine.Scenes.PersistentScene;
        new GameScene().Build(scene);
        var container = new DiContainer(_engine.ProjectContainer, "game scene") { DefaultScene = scene };
        container.BindInstance(scene);
        foreach (var installer in GameScene.BindingInstallers(new GameScreens()))
        {
            container.Install(installer);
        }
        // All but the scene and its one game system, which only the scene's context holds.
        var inScene = container.Bindings.Where(b => b.Contract != typeof(Scene) && b.Contract != typeof(GameSystem)).Select(Key).ToList();
        // Proves the scene does bind its game system, so the filter above leaves out something
        // real.
        Assert.Contains(container.Bindings, b => b.Contract == typeof(GameSystem));

        var ahead = GameScene.InstallAhead();

        // Guards the comparison below, which two empty lists would also pass.
        Assert.NotEmpty(inScene);
        Assert.Equal(inScene, ahead.Bindings.Select(Key).ToList());
        Assert.DoesNotContain(ahead.Bindings, b => b.Contract == typeof(GameSystem));
    }

    [Fact]
    public async System.Threading.Tasks.Task The_load_waits_for_the_run_ahead_once_it_was_started()
    {
        var run = GameScene.InstallBindingsAhead();
        // PrepareAhead must hand back the task already started; a second task would install the
        // bindings again.
        Assert.Same(run, new GameScene().PrepareAhead());
        await run.WaitAsync(TimeSpan.FromSeconds(30));
        Assert.True(run.IsCompletedSuccessfully);
        // Asked again after completion, the same finished task comes back, so the run is kept and
        // not restarted.
        Assert.Same(run, GameScene.InstallBindingsAhead());
    }

    /// <summary>
    /// Bindings are compared by contract, id and concrete type, since instances made by two
    /// containers would differ.
    /// </summary>
    private static (Type Contract, object? Id, Type? Concrete) Key(BindingInfo b) => (b.Contract, b.Id, b.ConcreteType);
}
