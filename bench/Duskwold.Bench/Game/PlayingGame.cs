using Duskwold.App;
using Duskwold.Content.Scenes;
using Duskwold.Engine.Injection;
using Duskwold.Game.Loop;

namespace Duskwold.Bench.Game;

/// <summary>The game booted headless in a folder of its own and run until it plays, for a benchmark of what runs inside it.</summary>
public sealed class PlayingGame : IDisposable
{
    private readonly GameApp _app;
    private readonly string _folder;

    /// <param name="unpaced">Frames run at once instead of waiting for the display's pace, for a benchmark of whole frames.</param>
    /// <param name="tutorialsDisabled">No tutorial starts (a feature's first use would otherwise wait on its tutorial's taps).</param>
    /// <param name="prepare">Puts files in the new data folder before the game boots (a save to be loaded).</param>
    public PlayingGame(string name, int seed, bool unpaced = false, bool tutorialsDisabled = false, Action<string>? prepare = null)
    {
        _folder = Directory.CreateTempSubdirectory("duskwold-bench-" + name + "-").FullName;
        prepare?.Invoke(_folder);
        _app = AppComposition.Compose(new AppOptions { Headless = true, DataPath = _folder, Seed = seed, Unpaced = unpaced, TutorialsDisabled = tutorialsDisabled }, TextWriter.Null, TextWriter.Null);
        var loop = Loop = _app.Start();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            loop.RunFrame();
            if (loop.Scenes.GetSceneByName(StartupContent.GameSceneName)?.Container is { } game && game.TryResolve<GameSystem>(out var system) &&
                system.IsPlaying)
            {
                Container = game;
                return;
            }
        }
        throw new TimeoutException("the game did not reach play");
    }

    /// <summary>The engine's loop, for a benchmark that runs frames of the game.</summary>
    public Duskwold.Engine.EngineLoop Loop { get; }

    /// <summary>The game scene's container.</summary>
    public DiContainer Container { get; } = null!;

    public void Dispose()
    {
        _app.Stop();
        Directory.Delete(_folder, recursive: true);
    }
}
