/*
 * Plays the quests menu the way a player does, by tapping named buttons on a ScreenFixture and
 * stepping its engine. The constructor builds the quest world on that same engine and shows the
 * installer over the world's container. Open brings up the menu and waits until it can be tapped,
 * so a test calls it before any tap. Results are read from what can be tapped, from the grants of
 * the world, and from the recorded sounds and navigation calls.
 */
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.LocalQuests;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Quests.Installer;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.Framework.Audio;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.Tests.UI.Screens.Quests;

/// <summary>
/// The quest screens' installer shown on the screen fixture over the local quests of a small configuration (a city
/// chapter of three quests and a daily draw of two), with the real quest actions and only the places they go to and
/// the sounds written down: the tabs switch what is listed, a claim takes the quest off the list and grants its reward,
/// "go" leads to the place the goal advances, and the close button shuts the menu.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class QuestScreensTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly QuestScreens.PlayedSounds _sounds = new();
    private readonly ScreenFixture _screen = new();
    private readonly QuestsWorld _world;

    public QuestScreensTests()
    {
        // Field initializers run before the constructor body, so the fixture's engine already
        // exists here. World and screen must share it to advance together.
        _world = QuestScreens.SmallWorld(_screen.Engine, GameTexts.Load());
        _screen.Show(new QuestScreensInstaller(), _world.Container, c =>
        {
            c.BindInstance(CallLog.Create<INavigationUIService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IBuildingsUIModelsService>(_journal)).AsSingle();
            c.BindInstance<ISoundService>(_sounds).AsSingle();
            c.BindInstance<IVillageProgressUIModelsService>(new QuestScreens.Village()).AsSingle();
        });
    }

    public void Dispose()
    {
        // The screen was shown on the world's container, so it is taken down before the world.
        _screen.Dispose();
        _world.Dispose();
    }

    /// <summary>
    /// Looks only for problems marked as exceptions; other entries in the fixture's list do not
    /// fail a test.
    /// </summary>
    private bool NoExceptions => !_screen.Problems.Any(p => p.StartsWith("[Exception]", StringComparison.Ordinal));

    /// <summary>
    /// Without a tab the menu picks one itself; over this configuration the tests expect the city
    /// quests to be listed then.
    /// </summary>
    private void Open(eQuestGroupType tab = eQuestGroupType.UNKNOWN)
    {
        var controller = _screen.Controller<QuestsMenuController>();
        controller.ShowMenu(tab);
        // Waiting for the close button to be tappable, and not merely present, keeps a test from
        // tapping while the menu is still opening.
        _screen.StepUntil(() => _screen.CanTap(QuestsMenu.CloseButtonName), "the quests menu opening");
        // the game's open menus hear the quests' news through the building screens, which this scene leaves out
        _world.Screens.Open.Add(controller.View);
    }

    /// <summary>
    /// Both directions are run, so neither tab can pass merely because it is the one shown by
    /// default.
    /// </summary>
    [Theory]
    [InlineData(eQuestGroupType.CITY, eQuestGroupType.DAILY)]
    [InlineData(eQuestGroupType.DAILY, eQuestGroupType.CITY)]
    public void A_tapped_tab_lists_its_own_quests_and_only_its_own(eQuestGroupType from, eQuestGroupType to)
    {
        var goes = new Dictionary<eQuestGroupType, string[]>
        {
            [eQuestGroupType.CITY] = ["C01_QUEST_01" + QuestInProgressState.GoSuffix, "C01_QUEST_02" + QuestInProgressState.GoSuffix, "C01_QUEST_03" + QuestInProgressState.GoSuffix],
            [eQuestGroupType.DAILY] = ["D1" + QuestInProgressState.GoSuffix, "D2" + QuestInProgressState.GoSuffix],
        };
        Open(from);
        Assert.All(goes[from], go => Assert.True(_screen.CanTap(go), go + " on the first tab"));

        _screen.Tap(QuestsMenu.TabPrefix + to);
        _screen.Advance(0.5);

        Assert.All(goes[to], go => Assert.True(_screen.CanTap(go), go + " on the tapped tab"));
        // Rows of the first tab must be gone as well, or a list that only adds the new quests
        // would pass.
        Assert.All(goes[from], go => Assert.False(_screen.CanTap(go), go + " left on the tapped tab"));
        // The count spans the whole test, in which only one tab is tapped; the other sound belongs
        // to opening the menu on a given tab.
        Assert.Equal(2, _sounds.Played.Count(s => s == nameof(Duskwold.Modules.Audio.Domain.eSound.TabClicked)));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }

    [Fact]
    public void A_done_quest_shows_its_claim_first_and_the_claim_grants_it_and_takes_it_off_the_list()
    {
        // Reported before the menu opens, so the quest is already done when the list is first
        // built. Its goal is 2, hence the "2/2" below.
        _world.Report("C01_FARM_LEVEL", 2);
        Open();
        var claim = "C01_QUEST_02" + QuestCompletedState.ClaimSuffix;
        Assert.True(_screen.CanTap(claim));
        Assert.False(_screen.CanTap("C01_QUEST_02" + QuestInProgressState.GoSuffix), "a done quest has no go button");
        Assert.NotNull(_screen.TryFind("2/2"));

        _screen.Tap(claim);
        _screen.Advance(0.5);

        Assert.Contains(_world.Grants.Granted, g => g.Currency == "gold" && g.Amount == 10);
        Assert.Contains(nameof(Duskwold.Modules.Audio.Domain.eSound.QuestClaimed), _sounds.Played);
        // The row may outlast the half second above, so its removal is awaited and not asserted at
        // once.
        _screen.StepUntil(() => _screen.TryFind(claim) is null, "the claimed quest leaving the list");
        Assert.True(_screen.CanTap("C01_QUEST_01" + QuestInProgressState.GoSuffix));
        // A claim must not send the player anywhere.
        Assert.Empty(_journal);
    }

    [Theory]
    [InlineData("C01_QUEST_01", "NavigateToBuilding(C01_SAWMILL)")]
    [InlineData("C01_QUEST_03", "NavigateToResourceSource(wood)")]
    public void Go_on_a_quest_in_progress_leads_to_where_its_goal_advances(string quest, string expected)
    {
        Open();
        _screen.Tap(quest + QuestInProgressState.GoSuffix);
        _screen.Step();
        // Asks only that the expected call is among those logged; other calls do not fail the
        // test.
        Assert.Contains(expected, _journal);
    }

    [Fact]
    public void The_close_button_shuts_the_menu_and_it_opens_again()
    {
        Open();
        _screen.Tap(QuestsMenu.CloseButtonName);
        // Closing takes time, so the menu is asked for its state only once its button has left the
        // scene.
        _screen.StepUntil(() => _screen.TryFind(QuestsMenu.CloseButtonName) is null, "the quests menu closing");
        Assert.False(_screen.Menus.IsMenuOpened(QuestsMenu.Id));

        // Opens on the other tab this time, which shows that the menu takes the new tab and does
        // not come back with the old list.
        Open(eQuestGroupType.DAILY);
        Assert.True(_screen.CanTap("D1" + QuestInProgressState.GoSuffix));
        Assert.True(NoExceptions, string.Join("\n", _screen.Problems));
    }
}
