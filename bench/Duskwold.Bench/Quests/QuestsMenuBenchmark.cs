using BenchmarkDotNet.Attributes;
using Duskwold.Bench.Game;
using Duskwold.UI.Main.Settings;
using Duskwold.UI.Screens.Quests.Views;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.Bench.Quests;

/// <summary>
/// Opening the quests menu in the running game (headless, the first city, its village's quests shown), its views
/// made once already and its tweens run to their end at once, then closing it; and the menu's own part of the
/// opening, filling its tabs and rows. Target: the opening under 2 ms. The floor is the settings menu opened and
/// closed the same way: what any menu's opening and closing costs in the game (the header, the footer, the
/// currencies bar and the background around it).
/// </summary>
[MemoryDiagnoser]
public class QuestsMenuBenchmark
{
    private PlayingGame? _game;
    private QuestsMenuController _quests = null!;
    private SettingsMenuController _settings = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = new PlayingGame("quests-menu", seed: 5);
        var ui = _game.Container.Resolve<DuskwoldUISystem>();
        _quests = ui.GetMenuController<QuestsMenuController>()!;
        _settings = ui.GetMenuController<SettingsMenuController>()!;
        for (var i = 0; i < 5; i++)
        {
            OpenAndCloseTheQuests();
            OpenAndCloseTheSettings();
        }
        if (_quests.View is not QuestsMenu { ShownTab: Duskwold.Framework.Shared.eQuestGroupType.CITY })
            throw new InvalidOperationException("the quests menu did not open on the village's tab");
    }

    [GlobalCleanup]
    public void Cleanup() => _game?.Dispose();

    [Benchmark(Baseline = true)]
    public void OpenAndCloseTheSettings()
    {
        _settings.ShowMenu().Complete(withCallbacks: true);
        _settings.HideMenu().Complete(withCallbacks: true);
    }

    /// <summary>The quests menu's own work when it opens: its tabs, the village's card and quest rows filled from
    /// fresh models.</summary>
    [Benchmark]
    public void FillTheQuests() => ((QuestsMenu)_quests.View).SetData(Duskwold.Framework.Shared.eQuestGroupType.UNKNOWN);

    [Benchmark]
    public void OpenAndCloseTheQuests()
    {
        _quests.ShowMenu().Complete(withCallbacks: true);
        _quests.HideMenu().Complete(withCallbacks: true);
    }
}
