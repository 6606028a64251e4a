using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Engine;
using Duskwold.Engine.UI;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Screens.Events.Views;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.Bench.UI;

/// <summary>
/// A frame of the running game (headless, unpaced, the first city) with one of its heaviest screens open and settled:
/// the shop's list, the hero roster, the quests menu, the witch's reading (its bet paid from the footer's button and
/// its row turned, waiting for the claim) and the week's event (the village taken to the level it opens at), beside
/// the city with no screen open and, as the floor, a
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

    /// <summary>The witch's reading, paid from the footer and turned, waiting for its claim.</summary>
    public const string WitchReading = "witch reading";

    private const double FrameSeconds = 1.0 / 60.0;

    private PlayingGame? _game;
    private EngineLoop _loop = null!;

    [Params(BareCanvas, City, "SHOP", "HERO_LIST", "QUESTS", WitchReading, RotatingEventsMenu.Id)]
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
            if (Screen == WitchReading)
            {
                ReadTheWitch();
            }
            else if (Screen == RotatingEventsMenu.Id)
            {
                // the events open from the fourth village on
                _game.Container.Resolve<IDuskwoldCitySystem>().CurrentNormalCity!.Model.level = 4;
                FramesUntil(() => _game.Container.Resolve<IRotatingEventsSystem>().HasEvent, "the week's event");
                Show(_game.Container.Resolve<DuskwoldUISystem>().GetMenuController<RotatingEventsMenuController>()
                     ?? throw new InvalidOperationException("no event menu in the game"));
            }
            else if (Screen != City)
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

    /// <summary>The footer's witch button tapped with the eyes for a bet, and frames run until her row has turned.</summary>
    private void ReadTheWitch()
    {
        var container = _game!.Container;
        container.Resolve<ICurrencyService>().Add("monster_eye", 10);
        var button = _loop.Scenes.Find("WitchButton")?.GetComponent<DuskwoldButtonBase>() ?? throw new InvalidOperationException("no witch button in the footer");
        button.onClick.Invoke();
        var ui = container.Resolve<DuskwoldUISystem>();
        FramesUntil(() => ui.TopmostMenu is WitchMenu { IsDrawFinished: true }, "the witch's row turned");
    }

    private void FramesUntil(Func<bool> condition, string what)
    {
        for (var i = 0; i < 3000 && !condition(); i++)
            Frame();
        if (!condition())
            throw new InvalidOperationException(what + " did not come within 3000 frames");
    }

    private void Open(string menuId)
    {
        var ui = _game!.Container.Resolve<DuskwoldUISystem>();
        var type = _game.Container.Resolve<IMenuControllerResolver>().Resolve(menuId)
                   ?? throw new InvalidOperationException("no controller opens " + menuId);
        Show((DuskwoldMenuController)(ui.GetMenuController(type) ?? throw new InvalidOperationException("no " + type.Name + " in the game")));
    }

    private void Show(DuskwoldMenuController controller)
    {
        controller.ShowMenu().Complete(withCallbacks: true);
        if (!_game!.Container.Resolve<DuskwoldUISystem>().IsMenuOpened(controller.View.MenuId))
            throw new InvalidOperationException(controller.View.MenuId + " did not open");
    }
}
