using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Settings;

namespace Duskwold.Bench.Heroes;

/// <summary>
/// The hero screens in the running game (headless, the first city, every hero of the content unlocked): opening and
/// closing the roster ("HERO_LIST", target under 2 ms), the hero popup's refresh after a level step (its stars,
/// attributes, skills panel, footer and header; target under 0.5 ms), and a frame with the hero popup open and
/// nothing changing (target 0 B). The floors, run beside them: the settings menu opened and closed the same way,
/// and a frame with the settings menu open.
/// </summary>
[MemoryDiagnoser]
public class HeroScreensBenchmark
{
    private PlayingGame? _game;
    private DuskwoldUISystem _ui = null!;
    private HeroesMenuController _roster = null!;
    private HeroPopupController _hero = null!;
    private SettingsMenuController _settings = null!;

    [GlobalSetup(Targets = [nameof(OpenAndCloseTheSettings), nameof(OpenAndCloseTheRoster)])]
    public void Setup()
    {
        _game = new PlayingGame("hero-screens", seed: 5);
        foreach (var hero in _game.Container.Resolve<IHeroesSystem>().Heroes)
        {
            hero.AddFragments(hero.NextTierFragmentsCost);
        }
        _ui = _game.Container.Resolve<DuskwoldUISystem>();
        _roster = _ui.GetMenuController<HeroesMenuController>()!;
        _hero = _ui.GetMenuController<HeroPopupController>()!;
        _settings = _ui.GetMenuController<SettingsMenuController>()!;
        for (var i = 0; i < 5; i++)
        {
            OpenAndCloseTheRoster();
            OpenAndCloseTheSettings();
        }
        if (((HeroesMenu)_roster.View).SceneObject.GetComponentsInChildren<HeroCardWidget>(includeInactive: true).Count(c => c.HeroId.Length > 0) < 6)
            throw new InvalidOperationException("the roster did not list the content's heroes");
    }

    /// <summary>The game with the warrior's popup open and settled.</summary>
    [GlobalSetup(Targets = [nameof(RefreshTheHeroPopupAfterALevel), nameof(AFrameWithTheHeroPopupOpen)])]
    public void SetupTheHeroPopup()
    {
        Setup();
        _hero.ShowMenu("WARRIOR", eHeroTask.any).Complete(withCallbacks: true);
        Settle();
    }

    /// <summary>The game with the settings menu open and settled.</summary>
    [GlobalSetup(Targets = [nameof(AFrameWithTheSettingsOpen)])]
    public void SetupTheSettings()
    {
        Setup();
        _settings.ShowMenu().Complete(withCallbacks: true);
        Settle();
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public void OpenAndCloseTheSettings()
    {
        _settings.ShowMenu().Complete(withCallbacks: true);
        _settings.HideMenu().Complete(withCallbacks: true);
    }

    [Benchmark]
    public void OpenAndCloseTheRoster()
    {
        _roster.ShowMenu().Complete(withCallbacks: true);
        _roster.HideMenu().Complete(withCallbacks: true);
    }

    /// <summary>What a level step's event makes the open hero popup do.</summary>
    [Benchmark]
    public void RefreshTheHeroPopupAfterALevel() => _hero.OnHeroLeveledUp("WARRIOR");

    [Benchmark]
    public void AFrameWithTheSettingsOpen() => _game!.Loop.RunFrame(1.0 / 60.0);

    [Benchmark]
    public void AFrameWithTheHeroPopupOpen() => _game!.Loop.RunFrame(1.0 / 60.0);

    private void Settle()
    {
        for (var i = 0; i < 120; i++)
            _game!.Loop.RunFrame(1.0 / 60.0);
    }
}
