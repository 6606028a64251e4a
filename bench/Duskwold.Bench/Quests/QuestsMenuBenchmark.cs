using BenchmarkDotNet.Attributes;
using Duskwold.Bench.UI;
using Duskwold.UI.Screens.Quests.Views;

namespace Duskwold.Bench.Quests;

/// <summary>
/// Opening the quests menu in the running game (headless, the first city, its village's quests shown), its views
/// made once already and its tweens run to their end at once, then closing it; and the menu's own part of the
/// opening, filling its tabs and rows. Target: the opening under 2 ms, beside the settings menu's floor.
/// </summary>
public class QuestsMenuBenchmark : MenuOpeningBenchmark
{
    private QuestsMenuController _quests = null!;

    [GlobalSetup]
    public void Setup()
    {
        StartGame("quests-menu");
        _quests = Ui.GetMenuController<QuestsMenuController>()!;
        WarmUp(OpenAndCloseTheQuests);
        if (_quests.View is not QuestsMenu { ShownTab: Duskwold.Modules.LocalQuests.Domain.eQuestGroupType.CITY })
            throw new InvalidOperationException("the quests menu did not open on the village's tab");
    }

    /// <summary>The quests menu's own work when it opens: its tabs, the village's card and quest rows filled from
    /// fresh models.</summary>
    [Benchmark]
    public void FillTheQuests() => ((QuestsMenu)_quests.View).SetData(Duskwold.Modules.LocalQuests.Domain.eQuestGroupType.UNKNOWN);

    [Benchmark]
    public void OpenAndCloseTheQuests()
    {
        _quests.ShowMenu().Complete(withCallbacks: true);
        _quests.HideMenu().Complete(withCallbacks: true);
    }
}
