using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Bench.UI;

/// <summary>
/// A frame of the running game (headless, unpaced, the first city) with one of its heaviest screens open and settled:
/// the shop's list, the hero roster and the quests menu, beside the city with no screen open and, as the floor, a
/// frame of a bare canvas (the engine with one empty canvas and no game), so that a slow minute on a shared machine
/// shows in the floor too. Target: a frame with any screen open under 1 ms.
/// <c>dotnet run -c Release --project bench/Duskwold.Bench -- --filter *OpenScreenFrame*</c>
/// </summary>
[MemoryDiagnoser]
public class OpenScreenFrameBenchmark
{
    /// <summary>The floor: an engine with one empty canvas.</summary>
    public const string BareCanvas = "bare canvas";

    /// <summary>The first city with no screen open.</summary>
    public const string City = "city";

    private const double FrameSeconds = 1.0 / 60.0;

    private PlayingGame? _game;
    private EngineLoop _loop = null!;

    [Params(BareCanvas, City, "SHOP", "HERO_LIST", "QUESTS")]
    public string Screen { get; set; } = BareCanvas;

    [GlobalSetup]
    public void Setup()
    {
        if (Screen == BareCanvas)
        {
            _loop = new EngineLoop();
            var root = _loop.Scenes.PersistentScene.CreateRectRoot("Canvas");
            root.AddComponent<Canvas>();
            root.AddComponent<CanvasScaler>();
        }
        else
        {
            _game = new PlayingGame("open-screen", seed: 5, unpaced: true, tutorialsDisabled: true);
            _loop = _game.Loop;
            if (Screen != City)
            {
                Open(Screen);
            }
        }
        for (var i = 0; i < 120; i++)
            Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        if (_game is null)
            _loop.Dispose();
        else
            _game.Dispose();
    }

    [Benchmark]
    public void Frame() => _loop.RunFrame(FrameSeconds);

    private void Open(string menuId)
    {
        var ui = _game!.Container.Resolve<DuskwoldUISystem>();
        var type = _game.Container.Resolve<IMenuControllerResolver>().Resolve(menuId)
                   ?? throw new InvalidOperationException("no controller opens " + menuId);
        var controller = (DuskwoldMenuController)(ui.GetMenuController(type) ?? throw new InvalidOperationException("no " + type.Name + " in the game"));
        controller.ShowMenu().Complete(withCallbacks: true);
        if (!ui.IsMenuOpened(controller.View.MenuId))
            throw new InvalidOperationException(menuId + " did not open");
    }
}
