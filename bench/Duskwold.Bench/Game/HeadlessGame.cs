/*
 * Boots the whole app on a fresh temporary folder and runs frames inside the constructor until the
 * game scene's container holds a game system that reports playing. Callers then step Loop and
 * resolve services from Container, and dispose the object to stop the app and delete its folder.
 */
using Duskwold.App;
using Duskwold.Content.Scenes;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Game.Loop;

namespace Duskwold.Bench.Game;

/// <summary>The program booted headless in a data folder of its own, stepped until the game plays in the first city.</summary>
public sealed class HeadlessGame : IDisposable
{
    private readonly GameApp _app;
    private readonly string _folder;

    public HeadlessGame(string name, int seed)
    {
        _folder = Directory.CreateTempSubdirectory("duskwold-bench-" + name + "-").FullName;
        _app = AppComposition.Compose(new AppOptions { Headless = true, DataPath = _folder, Seed = seed }, TextWriter.Null, TextWriter.Null);
        Loop = _app.Start();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        DiContainer? container = null;
        // The clock is read only between frames, so play reached in a frame that ends past 30
        // seconds still counts.
        while (container == null && clock.Elapsed < TimeSpan.FromSeconds(30))
        {
            Loop.RunFrame();
            if (Loop.Scenes.GetSceneByName(StartupContent.GameSceneName)?.Container is { } game && game.TryResolve<GameSystem>(out var system) &&
                system.IsPlaying)
                container = game;
        }
        Container = container ?? throw new TimeoutException("the game did not reach play");
    }

    public EngineLoop Loop { get; }

    /// <summary>The game scene's container.</summary>
    public DiContainer Container { get; }

    public void Dispose()
    {
        // The app stops before its data folder is deleted.
        _app.Stop();
        Directory.Delete(_folder, recursive: true);
    }
}
