using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Settings;

namespace Duskwold.Bench.UI;

/// <summary>
/// A menu opened and closed in the running game (headless, the first city), its views made once already and its
/// tweens run to their end at once, beside the floor: the settings menu opened and closed the same way, which is what
/// any menu's opening and closing costs in the game (the header, the footer, the currencies bar and the background).
/// </summary>
[MemoryDiagnoser]
public abstract class MenuOpeningBenchmark
{
    private SettingsMenuController _settings = null!;

    protected PlayingGame Game { get; private set; } = null!;

    protected DuskwoldUISystem Ui => Game.Container.Resolve<DuskwoldUISystem>();

    /// <summary>Starts the game in the first city.</summary>
    protected void StartGame(string name)
    {
        Game = new PlayingGame(name, seed: 5);
        _settings = Ui.GetMenuController<SettingsMenuController>()!;
    }

    /// <summary>Runs both openings a few times, so the measured ones find their views and code ready.</summary>
    protected void WarmUp(Action openAndClose)
    {
        for (var i = 0; i < 5; i++)
        {
            openAndClose();
            OpenAndCloseTheSettings();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Game?.Dispose();

    [Benchmark(Baseline = true)]
    public void OpenAndCloseTheSettings()
    {
        _settings.ShowMenu().Complete(withCallbacks: true);
        _settings.HideMenu().Complete(withCallbacks: true);
    }
}
