/*
 * Opens the quests menu through its controller over a small world of quests and checks which tab
 * shows, how the rows are ordered and redrawn, and what the buttons tell the controller. The test
 * runner makes a new instance for each test, so the world, sounds and recorded actions in the
 * shared fixture start fresh. Open shows the menu and lets it settle, and Rows reads the list of
 * the visible tab. After a test changes the quests of an open menu it must run a few frames before
 * it reads the widgets again.
 */
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Common;
using static Duskwold.Tests.UI.Screens.Quests.QuestScreens;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Tests.UI.Screens.Quests;

/// <summary>The quests menu built alone over the local quests of a small configuration.</summary>
public sealed class QuestsMenuTests : IDisposable
{
    private readonly QuestScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// The view is read from the controller only after ShowMenu and half a second of UI time, so
    /// callers get a menu that has already chosen its tab. Leaving the type out asks for UNKNOWN,
    /// which names no tab of its own.
    /// </summary>
    private QuestsMenu Open(eQuestGroupType type = eQuestGroupType.UNKNOWN)
    {
        var controller = _screens.System.GetMenuController<QuestsMenuController>()!;
        controller.ShowMenu(type);
        _screens.Ui.Seconds(0.5);
        var menu = (QuestsMenu)controller.View;
        _screens.World.Screens.Open.Add(menu);
        return menu;
    }

    /// <summary>
    /// Single throws unless exactly one list is active in the hierarchy, so this works only while a
    /// tab is showing. It looks the list up anew on each call, so call it again after a refresh to
    /// see the present rows.
    /// </summary>
    private IReadOnlyList<QuestsListItemWidget> Rows(QuestsMenu menu) =>
        menu.SceneObject.GetComponentsInChildren<QuestsListWidget>().Single(l => l.SceneObject.ActiveInHierarchy).Widgets;

    [Theory]
    [InlineData(eQuestGroupType.UNKNOWN, eQuestGroupType.CITY, false)]
    [InlineData(eQuestGroupType.DAILY, eQuestGroupType.DAILY, false)]
    [InlineData(eQuestGroupType.WEEKLY, eQuestGroupType.CITY, true)]
    public void The_menu_opens_on_the_tab_asked_for_or_the_first_active_one_and_shows_only_active_tabs(eQuestGroupType asked, eQuestGroupType shown, bool logged)
    {
        var menu = Open(asked);
        Assert.Equal(shown, menu.ShownTab);
        Assert.Equal([eQuestGroupType.CITY, eQuestGroupType.DAILY], menu.QuestTabs.Where(t => t.IsActive).Select(t => t.GroupType));
        // Compared both ways, so a line logged for UNKNOWN or DAILY fails too. WEEKLY is not among
        // the active tabs, so it falls back to CITY and is logged, while UNKNOWN reaches the same
        // tab silently.
        Assert.Equal(logged, _screens.World.Lines.Any(l => l.Contains("could not find any active tab for quest group type = " + asked, StringComparison.Ordinal)));
        Assert.Single(_screens.Sounds.Played, nameof(Duskwold.Modules.Audio.Domain.eSound.TabClicked));
    }

    /// <summary>Away from the chapter's village and with the day's quests switched off, no tab shows, no content is
    /// drawn and no tab sound plays; the request is logged.</summary>
    [Fact]
    public void With_no_active_group_no_tab_shows_and_no_sound_plays()
    {
        // The switch and the village are both set before the groups are refreshed, and the menu
        // opens last, so it finds no active group from the start.
        _screens.World.SetVariable(Duskwold.Modules.LocalQuests.Services.LocalQuestGroupActiveService.DailyQuestsEnabled, "0");
        _screens.World.Cities.Load("CITY_02");
        _screens.World.Quests.RefreshQuestGroups();

        var menu = Open();
        Assert.DoesNotContain(menu.QuestTabs, t => t.IsActive);
        Assert.Null(menu.ShownTab);
        Assert.DoesNotContain(nameof(Duskwold.Modules.Audio.Domain.eSound.TabClicked), _screens.Sounds.Played);
        Assert.Contains(_screens.World.Lines, l => l.Contains("could not find any active tab for quest group type = UNKNOWN!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_quest_done_shows_its_claim_completed_first_and_the_buttons_tell_the_controller()
    {
        _screens.World.Report("C01_FARM_LEVEL", 2);
        var menu = Open();
        // Farm level 2 completes C01_QUEST_02 alone, which lifts it above the other two; those
        // keep their order.
        Assert.Equal(["C01_QUEST_02", "C01_QUEST_01", "C01_QUEST_03"], Rows(menu).Select(r => r.Model!.Id));
        Assert.Equal("QUEST_COMPLETED", Rows(menu)[0].CurrentState!.StateID);
        var claim = Find<DuskwoldButtonBase>(menu, "C01_QUEST_02" + QuestCompletedState.ClaimSuffix);
        var done = (QuestItemState)Rows(menu)[0].CurrentState!;
        Assert.Equal("Raise the Meadow Farm to level 2", Plain(done.Description!.Value));
        Assert.Equal("2/2", done.ProgressText!.Value);
        Assert.Equal("10", Plain(done.RewardAmount!.Value));
        claim.onClick.Invoke();
        Find<DuskwoldButtonBase>(menu, "C01_QUEST_01" + QuestInProgressState.GoSuffix).onClick.Invoke();
        // A claim passes on the name of the button it came from as well as the quest, whereas a go
        // passes only the quest.
        Assert.Equal(["claim C01_QUEST_02 from " + claim.SceneObject.Name, "go C01_QUEST_01"], _screens.Actions.Done);
    }

    [Fact]
    public async Task A_refresh_with_the_same_quests_keeps_the_rows_and_a_claim_makes_them_anew()
    {
        var menu = Open();
        // ToList takes a copy, so a list changed in place could not pass by being compared with
        // itself.
        var before = Rows(menu).ToList();
        // Level 1 is half of what C01_QUEST_01 asks for, so its row must change its text to 1/2
        // without being replaced or moved.
        _screens.World.Report("C01_SAWMILL_LEVEL", 1);
        _screens.Ui.Frames(2);
        Assert.Equal(before, Rows(menu));
        Assert.Equal("1/2", ((QuestItemState)Rows(menu).Single(r => r.Model!.Id == "C01_QUEST_01").CurrentState!).ProgressText!.Value);

        _screens.World.Report("C01_SAWMILL_LEVEL", 2);
        // Level 2 completes the quest, so the claim is accepted and its row leaves the list, with
        // two rows remaining.
        Assert.True(await _screens.World.Claim("C01_QUEST_01"));
        _screens.Ui.Frames(2);
        Assert.Equal(["C01_QUEST_02", "C01_QUEST_03"], Rows(menu).Select(r => r.Model!.Id));
    }

    [Fact]
    public async Task The_daily_tab_shows_the_draw_and_its_gift_claimable()
    {
        var menu = Open(eQuestGroupType.DAILY);
        var gift = menu.SceneObject.GetComponentsInChildren<GiftWidget>().Single(g => g.SceneObject.ActiveInHierarchy);
        Assert.False(gift.IsClaimable);
        Assert.Equal("0/2", menu.SceneObject.GetComponentsInChildren<TimedQuestsRewardWidget>().Single(w => w.SceneObject.ActiveInHierarchy).ProgressLabel!.Value);
        Assert.Equal("New quests in 1h", menu.SceneObject.GetComponentsInChildren<TimedQuestsHeaderWidget>().Single(w => w.SceneObject.ActiveInHierarchy).CountdownLabel!.Value);

        // One report completes each quest, but both must also be claimed to bring the gift from
        // 0/2 to claimable. The gift widget found earlier is read again afterwards, so it has to
        // survive the refresh.
        foreach (var (quest, statistic) in new[] { ("D1", "HERO_LEVEL_UP"), ("D2", "OPEN_CHEST_COUNT") })
        {
            _screens.World.Report(statistic, 1, eStatisticType.Global);
            Assert.True(await _screens.World.Claim(quest));
        }
        _screens.Ui.Frames(2);
        Assert.True(gift.IsClaimable);
        Assert.Equal([new KeyValuePair<string, double>("gems", 5)], gift.Rewards.Select(r => new KeyValuePair<string, double>(r.Id, r.Amount)));
        gift.Button!.onClick.Invoke();
        Assert.Equal(["gift D"], _screens.Actions.Done);
    }
}
