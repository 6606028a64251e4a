/*
 * Drives the footer's quest strip over the small quest configuration of QuestScreens and reads
 * back its state, labels and visibility. Strip builds the view on a canvas of its own, injects it,
 * initializes it and refreshes it. The tests then report statistics into the fixture's world and
 * call Refresh again before they look at the strip. Button presses reach a recorder that only
 * writes them down, so a quest is claimed here only through World.Claim.
 */
using System.Numerics;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Framework.Game.Buttons;
using static Duskwold.Tests.Modules.LocalQuests.QuestsWorld;
using static Duskwold.Tests.UI.Screens.Quests.QuestScreens;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Tests.UI.Screens.Quests;

/// <summary>The footer's quest strip built alone over the local quests of a small configuration.</summary>
public sealed class FooterQuestsWidgetTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so progress reported in one test
    /// never reaches another.
    /// </summary>
    private readonly QuestScreens _screens = new();

    public void Dispose() => _screens.Dispose();

    /// <summary>
    /// The order matters: injection comes before Initialize, and Refresh fills the strip from the
    /// quests as they stand. The two frames then let the UI settle before a test measures or
    /// presses anything.
    /// </summary>
    private FooterQuestsWidget Strip(eQuestGroupType type = eQuestGroupType.CITY)
    {
        var canvas = _screens.Canvas("Footer");
        var strip = FooterQuestsView.Build(canvas, Vector2.Zero, type);
        _screens.Inject(canvas);
        strip.Initialize();
        strip.Refresh();
        _screens.Ui.Frames(2);
        return strip;
    }

    /// <summary>
    /// Fails with a null reference when the strip shows no state at all, so call it only on a
    /// visible strip.
    /// </summary>
    private static string Shown(FooterQuestsWidget strip) => strip.WidgetWithStates!.CurrentState!.StateID;

    [Fact]
    public async Task The_strip_shows_the_first_quest_to_do_then_the_first_done_and_counts_every_group_s_claims()
    {
        var strip = Strip();
        Assert.True(strip.IsVisible);
        Assert.Equal("QuestInProgress", Shown(strip));
        var doing = (FooterQuestsWidget_QuestInProgress)strip.WidgetWithStates!.CurrentState!;
        Assert.Equal("Raise the Old Sawmill to level 2", Plain(doing.DescLabel!.Value));
        Assert.Equal("0/2", doing.ProgressLabel!.Value);
        // Nothing has been reported yet, so no claim waits and the counter stays hidden.
        Assert.False(strip.IndicatorContent!.ActiveSelf);
        Find<DuskwoldButtonBase>(strip, FooterQuestsView.GoButtonName).onClick.Invoke();

        // Farm level 2 finishes C01_QUEST_02 of the city chapter, and one hero level finishes D1
        // of the daily group. That makes the 2 expected below, although the strip itself is of the
        // CITY type.
        _screens.World.Report("C01_FARM_LEVEL", 2);
        _screens.World.Report("HERO_LEVEL_UP", 1, eStatisticType.Global);
        strip.Refresh();
        Assert.Equal("QuestCompleted", Shown(strip));
        Assert.Equal("Raise the Meadow Farm to level 2", Plain(((FooterQuestState)strip.WidgetWithStates.CurrentState!).DescLabel!.Value));
        Assert.Equal("2", strip.IndicatorLabel!.Value);
        Find<DuskwoldButtonBase>(strip, FooterQuestsView.ClaimButtonName).onClick.Invoke();
        // The recorder claims nothing, so C01_QUEST_02 is still there for the loop below to claim.
        // "QuestCompleted" is the name of the object the strip hands over as the source of the
        // reward.
        Assert.Equal(["go C01_QUEST_01", "claim C01_QUEST_02 from QuestCompleted"], _screens.Actions.Done);

        // Finishes and claims the whole city chapter through the world. D1 is left unclaimed,
        // which is why the counter ends at 1 and not at nothing.
        foreach (var (quest, statistic, value) in new[] { ("C01_QUEST_01", "C01_SAWMILL_LEVEL", 2), ("C01_QUEST_02", "C01_FARM_LEVEL", 2), ("C01_QUEST_03", "COLLECT_WOOD", 60) })
        {
            _screens.World.Report(statistic, value);
            Assert.True(await _screens.World.Claim(quest));
        }
        strip.Refresh();
        Assert.Equal("ChapterCompleted", Shown(strip));
        Assert.Equal("1", strip.IndicatorLabel.Value);
    }

    /// <summary>A day's twelve quests, the n-th done at n hero levels: the counter shows up to nine claims, then "9+",
    /// and nothing at all while none waits.</summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1, "1")]
    [InlineData(9, "9")]
    [InlineData(10, "9+")]
    [InlineData(12, "9+")]
    public void The_counter_shows_up_to_nine_claims_then_nine_plus(int done, string? shown)
    {
        // Needs a configuration of its own: group D is replaced by twelve quests where Dn asks for
        // n hero levels. Reporting 10 levels finishes D1 to D10, and ten claims read "9+".
        using var screens = new QuestScreens(c => Group(c, "D", eQuestGroupType.DAILY, 12, "",
            [.. Enumerable.Range(1, 12).Select(n => $"D{n}:HERO_LEVEL_UP:{n}:QUEST")]));
        var canvas = screens.Canvas("Footer");
        var strip = FooterQuestsView.Build(canvas, Vector2.Zero, eQuestGroupType.CITY);
        screens.Inject(canvas);
        strip.Initialize();
        screens.World.Report("HERO_LEVEL_UP", done, eStatisticType.Global);
        strip.Refresh();

        // With no text expected only the hidden counter is checked; its label is not read.
        Assert.Equal(shown != null, strip.IndicatorContent!.ActiveSelf);
        if (shown != null)
            Assert.Equal(shown, strip.IndicatorLabel!.Value);
    }

    [Fact]
    public void A_quest_s_line_ends_before_its_go_or_claim_button()
    {
        var strip = Strip();
        var doing = (FooterQuestState)strip.WidgetWithStates!.CurrentState!;
        // The comparison is strict, so a label that merely touches the button fails too.
        Assert.True(Right(doing.DescLabel!.RectTransform) < Left(Find<DuskwoldButtonBase>(strip, FooterQuestsView.GoButtonName).SceneObject.RectTransform));

        _screens.World.Report("C01_FARM_LEVEL", 2);
        strip.Refresh();
        var done = (FooterQuestState)strip.WidgetWithStates.CurrentState!;
        Assert.Equal("QuestCompleted", Shown(strip));
        Assert.True(Right(done.DescLabel!.RectTransform) < Left(Find<DuskwoldButtonBase>(strip, FooterQuestsView.ClaimButtonName).SceneObject.RectTransform));
    }

    /// <summary>
    /// Taking the smallest X of the four corners makes the result independent of the order in which
    /// they are filled in; Right does the same with the largest.
    /// </summary>
    private static float Left(Duskwold.Engine.Scenes.RectTransform rect) => Corners(rect).Min(c => c.X);

    private static float Right(Duskwold.Engine.Scenes.RectTransform rect) => Corners(rect).Max(c => c.X);

    private static Vector3[] Corners(Duskwold.Engine.Scenes.RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    [Fact]
    public void The_strip_hides_while_its_footer_hides_it_and_while_no_group_of_its_type_is_active()
    {
        var strip = Strip();
        strip.SetForceHidden(true);
        Assert.False(strip.IsVisible);
        Assert.False(strip.VisibleContent!.ActiveSelf);
        // Visibility must come back as soon as the flag is lifted, as no Refresh is called in
        // between.
        strip.SetForceHidden(false);
        Assert.True(strip.IsVisible);

        // The small configuration holds only a CITY and a DAILY group, so a GLOBAL strip finds
        // nothing to show.
        var castle = Strip(eQuestGroupType.GLOBAL);
        Assert.False(castle.IsVisible);
        Assert.False(castle.VisibleContent!.ActiveSelf);
    }

    [Fact]
    public void The_quests_button_opens_the_quests_menu_on_the_strip_s_tab()
    {
        var strip = Strip();
        Find<DuskwoldButtonBase>(strip, FooterQuestsView.MenuButtonName).onClick.Invoke();
        // Gives the menu half a second of UI time to open before its state is read.
        _screens.Ui.Seconds(0.5);
        Assert.True(_screens.System.IsMenuOpened(QuestsMenu.Id));
        Assert.Equal(eQuestGroupType.CITY, ((QuestsMenu)_screens.System.GetMenuController<QuestsMenuController>()!.View).ShownTab);
    }
}
