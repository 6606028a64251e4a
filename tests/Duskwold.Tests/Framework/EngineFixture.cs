/*
 * Gives tests a running engine with a single loaded scene. The constructor registers a scene
 * definition made from the caller's delegates and loads it by name at once, so the scene and its
 * container are ready when it returns. Tests then advance time through Frames and must dispose the
 * fixture to release the engine.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.Tests.Framework;

/// <summary>A headless engine with one scene built by the test, carrying the bus and the task settings.</summary>
public sealed class EngineFixture : IDisposable
{
    public EngineFixture(Action<Scene> build, Action<DiContainer>? install = null, string sceneName = "Test Scene", TaskManagerSettings? settings = null)
    {
        // Set before the load, because the install callback below reads this property.
        Settings = settings ?? new TaskManagerSettings();
        Engine = new EngineLoop();
        Engine.Scenes.Register(new CodeScene(sceneName, build, container =>
        {
            new DIMessageBusInstaller().InstallBindings(container);
            new DITaskManagerInstaller(Settings).InstallBindings(container);
            // The caller's bindings come last, after the bus and the task manager are in the
            // container.
            install?.Invoke(container);
        }));
        // The synchronous load lets the scene be read from the result straight away; an unfinished
        // load would have no scene to give.
        Scene = Engine.Scenes.LoadScene(sceneName, SceneLoadType.SYNC)!.Scene!;
    }

    public TaskManagerSettings Settings { get; }

    public EngineLoop Engine { get; }

    public Scene Scene { get; }

    public MessageBus Bus => Scene.Container!.Resolve<MessageBus>();

    /// <summary>Runs frames of 1/60 s.</summary>
    public void Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.RunFrame(1.0 / 60);
        }
    }

    public void Dispose() => Engine.Dispose();

    public sealed class CodeScene(string name, Action<Scene> build, Action<DiContainer> install) : SceneDefinition(name)
    {
        public override void Build(Scene scene) => build(scene);

        public override void InstallBindings(DiContainer container) => install(container);
    }
}
