/*
 * Checks which events make a header ask its villagers badge again. The test builds a village or
 * event header with a button and an indicator whose rule it controls, refreshes once with the rule
 * off, then switches the rule on and raises one event. The icon changes only if the event led to a
 * new question, so its state tells whether the header refreshed the badge.
 */
using System.Numerics;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Hud.Header;

namespace Duskwold.Tests.UI.Main;

/// <summary>The village and event headers ask their villagers badge again on the events that change who could work.</summary>
public sealed class VillagersBadgeRefreshTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Each row gives the header kind, the event and whether the badge should be asked. A level-up
    /// counts only when it was timed, and only at its end: its start and an instant level-up leave
    /// the badge as it was.
    /// </summary>
    public static TheoryData<bool, string, bool> Events => new()
    {
        { true, "population", true }, { false, "population", true },
        { true, "worker assigned", true }, { false, "worker freed", true },
        { true, "timed level-up", true }, { false, "timed level-up", true },
        { true, "instant level-up", false }, { false, "instant level-up", false },
        { true, "timed level-up started", false },
        { true, "village grown", true }, { false, "village grown", true },
    };

    [Theory]
    [MemberData(nameof(Events))]
    public void The_badge_is_asked_again_on_the_events_that_change_who_could_work(bool village, string change, bool asked)
    {
        var root = UiKit.Screen("Header", _ui.Scene.CreateRoot("Host"), 1);
        PeopledHeaderWidget header = village ? root.AddComponent<VillageHeaderWidget>() : root.AddComponent<EventHeaderWidget>();
        var button = UiKit.Child(root, "VillagersButton").AddComponent<VillagersHeaderButton>();
        var indicator = Indicator.Create(button.SceneObject, Vector2.Zero);
        // The rule sits on the indicator's own object and answers whatever Notice holds, so the
        // test decides the answer.
        var rule = indicator.SceneObject.AddComponent<FixedConditions>();
        button.Indicator = indicator;
        // Button and indicator are connected before Initialize and Refresh, so the first refresh
        // already covers them and sets the starting state.
        header.VillagersButton = button;
        header.Initialize();
        header.Refresh();
        Assert.False(indicator.NoticeIcon!.ActiveSelf);

        // Changing the answer does not move the icon by itself. After an instant level-up the rule
        // says true while the icon stays off, which shows that nobody asked.
        rule.Notice = true;
        // The names must match those in Events exactly; a new row there needs its own case here.
        switch (change)
        {
            case "population": header.OnPopulationIncreased(12); break;
            case "worker assigned": header.OnWorkerAssigned("MILL"); break;
            case "worker freed": header.OnWorkerFreed("MILL"); break;
            case "timed level-up": header.OnBuildingLevelUp("MILL", isTimedLevelUp: true); break;
            case "instant level-up": header.OnBuildingLevelUp("MILL", isTimedLevelUp: false); break;
            case "timed level-up started": header.OnBuildingTimedLevelUpStarted("MILL"); break;
            case "village grown": header.OnVillageUpdated(); break;
        }

        Assert.Equal(asked, indicator.NoticeIcon.ActiveSelf);
    }
}
