using BenchmarkDotNet.Attributes;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Mine.Views;

namespace Duskwold.Bench.Mine;

/// <summary>
/// One frame of the open mine at rest: the board's 42 cells with their pictures, the depth, the tool bar and the
/// pickaxes made, drawn and ticked as the game ticks its UI system. Target under 0.3 ms and 0 B, beside its floor: a
/// bare walk of the same tree calling one virtual method on every component (the Ratio column).
/// </summary>
[MemoryDiagnoser]
public class MineBoardFrameBenchmark
{
    private MineBenchWorld _world = null!;
    private SceneObject _menu = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new MineBenchWorld(withScreen: true);
        var controller = _world.Menus!.GetMenuController<MineMenuController>()!;
        controller.ShowMenu();
        _menu = controller.Menu.SceneObject;
        for (var i = 0; i < 120; i++)
            Frame();
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    /// <summary>The floor: visiting every object of the menu and one virtual call per component.</summary>
    [Benchmark(Baseline = true)]
    public int BareWalk() => UI.GameCanvasBenchmark.Walk(_menu);

    [Benchmark]
    public void BoardFrame() => Frame();

    private void Frame()
    {
        _world.Loop.RunFrame(1.0 / 60.0);
        _world.Menus!.Tick(1f / 60f);
    }
}
