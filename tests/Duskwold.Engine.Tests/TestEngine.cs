/*
 * Gives the tests a ready engine: the constructor builds the loop, starts collecting its log, then
 * registers and loads "Main", so Scene is usable at once. Tests move time forward with Frames and
 * read Lines or Errors.
 */
using Duskwold.Engine.Backends;
using Duskwold.Engine.Scenes;

namespace Duskwold.Engine.Tests;

/// <summary>A headless engine with a loaded, empty scene and the log collected.</summary>
internal sealed class TestEngine : IDisposable
{
    public TestEngine()
    {
        Loop = new EngineLoop(EngineBackends.Headless());
        Loop.Log.MinimumLevel = LogLevel.Debug;
        // Subscribed before the scene is loaded, so messages from that load are collected as well.
        Loop.Log.MessageLogged += Lines.Add;
        Loop.Scenes.Register(new EmptyScene("Main"));
        Scene = Loop.Scenes.LoadScene("Main", SceneLoadType.SYNC)!.Scene!;
    }

    public EngineLoop Loop { get; }

    public Scene Scene { get; }

    public List<LogEntry> Lines { get; } = [];

    /// <summary>
    /// Evaluated anew on each enumeration, so it also shows errors logged after it was obtained.
    /// </summary>
    public IEnumerable<string> Errors => Lines.Where(l => l.Level >= LogLevel.Error).Select(l => l.Message);

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Loop.RunFrame();
        }
    }

    public void Dispose() => Loop.Dispose();

    internal sealed class EmptyScene(string name, Action<Scene>? build = null) : SceneDefinition(name)
    {
        public override void Build(Scene scene) => build?.Invoke(scene);
    }
}
