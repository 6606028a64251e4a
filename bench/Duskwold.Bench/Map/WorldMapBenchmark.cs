using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Engine;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Framework.Game;

namespace Duskwold.Bench.Map;

/// <summary>
/// The world map open in the running game (headless, the first city): one frame of the game with the map over the
/// whole screen, beside the same frame with the map closed (the floor: what the city and the HUD cost without it),
/// and the markers' refresh the map runs at each opening (every marker hidden, the regions shown in their states,
/// the unlocked locations with their yield). Target: the map's part of the frame under 0.3 ms and 0 B.
/// </summary>
[MemoryDiagnoser]
public class WorldMapBenchmark
{
    private const float FrameSeconds = 1f / 60f;

    private PlayingGame? _game;
    private EngineLoop _loop = null!;
    private PrestigeMenu _map = null!;

    [Params(false, true)]
    public bool MapOpen { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("world-map", seed: 5, unpaced: true);
        _loop = _game.Container.Resolve<EngineLoop>();
        var controller = _game.Container.Resolve<DuskwoldUISystem>().GetMenuController<PrestigeMenuController>()!;
        _map = (PrestigeMenu)controller.View;
        if (MapOpen)
        {
            controller.ShowMenu().Complete(withCallbacks: true);
        }
        for (var i = 0; i < 120; i++)
            Frame();
        if (_map.IsVisible != MapOpen)
            throw new InvalidOperationException("the map is not as the run asks");
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public void Frame() => _loop.RunFrame(FrameSeconds);

    [Benchmark]
    public void RefreshTheMarkers() => _map.RefreshMap();
}
