/*
 * Checks which of an Indicator's two icons, new or notice, is active for given rule answers. The
 * group tests put FixedConditions components on scene objects and ask the group directly or
 * through an Indicator. The rule tests go through Badge, which binds faked game systems, injects
 * one rule component and refreshes an Indicator on the same object. In both paths Initialize has
 * to come before the answers are read, and the icons are judged by ActiveSelf. xUnit builds a new
 * instance of the class for each case, so no two cases share a scene.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Hud.Indicators;
using Duskwold.UI.Screens.ResourceMultipliers.Services;

namespace Duskwold.Tests.UI.Main;

public sealed class BadgeRulesTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A badge with a group over two rules under it (one on an inactive object), and the group's own answers.</summary>
    [Theory]
    [InlineData(false, true, true, false, true, false)]
    [InlineData(false, false, false, true, false, true)]
    [InlineData(true, true, false, false, true, false)]
    [InlineData(false, false, false, false, false, false)]
    public void A_group_is_new_when_any_rule_is_new_else_a_notice_when_any_has_one(bool firstNew, bool firstNotice, bool secondNew, bool secondNotice, bool newShown, bool noticeShown)
    {
        var root = _ui.Scene.CreateRoot("Badge");
        root.AddComponent<IndicatorConditionsGroup>();
        var indicator = root.AddComponent<Indicator>();
        indicator.NewIcon = new SceneObject("New", root);
        indicator.NoticeIcon = new SceneObject("Notice", root);
        var first = new SceneObject("First", root).AddComponent<FixedConditions>();
        (first.New, first.Notice) = (firstNew, firstNotice);
        var hidden = new SceneObject("Hidden", root);
        // The second rule's object is already inactive when the rule is added. In the first row
        // the first rule has a notice and only this one is new, yet the new icon must show and the
        // notice stay off, so a search that skipped inactive objects would fail.
        hidden.SetActive(false);
        var second = hidden.AddComponent<FixedConditions>();
        (second.New, second.Notice) = (secondNew, secondNotice);

        // Both rules and both icons are in place by now, because a group answers nothing until it
        // has been initialised.
        indicator.Initialize();
        indicator.Refresh();

        Assert.Equal((newShown, noticeShown), (indicator.NewIcon.ActiveSelf, indicator.NoticeIcon.ActiveSelf));
    }

    [Fact]
    public void A_group_answers_nothing_before_it_is_initialised_and_searches_its_container_when_given_one()
    {
        var root = _ui.Scene.CreateRoot("Badge");
        var group = root.AddComponent<IndicatorConditionsGroup>();
        // This rule is new from the start and must be ignored twice: first because the group is
        // not initialised, then because the search goes to another container.
        new SceneObject("Own", root).AddComponent<FixedConditions>().New = true;
        var elsewhere = _ui.Scene.CreateRoot("Elsewhere");
        elsewhere.AddComponent<FixedConditions>().Notice = true;
        Assert.False(group.HasSomethingNew());

        // Set before Initialize, which does the searching. The rule sits on the container object
        // itself and not on a child, so the search has to include its starting object.
        group.SearchContainer = elsewhere;
        group.Initialize();
        Assert.False(group.HasSomethingNew());
        Assert.True(group.HasSomethingToNotice());
        Assert.DoesNotContain(group, group.SubConditions);
    }

    /// <summary>A badge wearing <typeparamref name="TRule"/>, whose question reads the game's systems that
    /// <paramref name="bind"/> gives, refreshed once.</summary>
    private Indicator Badge<TRule, TNotice>(Action<DiContainer> bind)
        where TRule : SceneComponent, new()
        where TNotice : class
    {
        var container = new DiContainer();
        // The caller's systems go in first, since injecting the rule below resolves what it needs
        // from this container.
        bind(container);
        // Bound as its own concrete type, so the container builds the real notice class from the
        // systems above. Only those systems are fakes.
        container.Bind<TNotice>().AsSingle();
        var root = _ui.Scene.CreateRoot("Badge");
        container.Inject(root.AddComponent<TRule>());
        var indicator = root.AddComponent<Indicator>();
        indicator.NewIcon = new SceneObject("New", root);
        indicator.NoticeIcon = new SceneObject("Notice", root);
        indicator.Initialize();
        indicator.Refresh();
        // Checked here for each rule that uses this helper, so a rule answering as new instead of
        // as a notice fails before the test's own assertion.
        Assert.False(indicator.NewIcon.ActiveSelf, "the footer's rules tell everything as a notice");
        return indicator;
    }

    /// <summary>10 villagers: all at work; two resting but no building with a place for them; two resting and a place free.</summary>
    [Theory]
    [InlineData(new[] { 6, 4 }, new[] { 0, 0 }, false)]
    [InlineData(new[] { 8 }, new[] { 0 }, false)]
    [InlineData(new[] { 5, 3 }, new[] { 0, 1 }, true)]
    public void The_workers_badge_lights_while_fewer_villagers_work_than_there_are_and_a_building_has_a_free_place(int[] assigned, int[] free, bool lit)
    {
        // Index i pairs assigned[i] with free[i] to make one building, so free needs at least as
        // many entries as assigned. ToList builds the fakes once; a lazy Select would make new
        // ones each time it was walked.
        var buildings = assigned.Select((count, i) => Fake.Of<IWorkersBuildingController>(("Workers",
            Fake.Of<IBuildingWorkersSubController>(("AssignedWorkerSlotsCount", count), ("AvailableWorkerSlotsCount", free[i]))))).ToList();
        var badge = Badge<WorkersIndicatorConditions, WorkersNotice>(c =>
        {
            // The rows are measured against this 10: 6 + 4 leaves nobody resting, while 5 + 3
            // leaves two, and the free place in the second building then lights the badge. A
            // single 8 also leaves two but has no free place, so it stays dark.
            c.BindInstance(Fake.Of<IVillagersSystem>(("VillagersCount", 10)));
            c.BindInstance(Fake.Of<IBuildingsSystem>(("FindAll", buildings)));
        });
        Assert.Equal(lit, badge.NoticeIcon!.ActiveSelf);
    }

    /// <summary>
    /// The second and third rows switch on one way to start at a time, so either is enough alone.
    /// The first row has both and stays dark only because the multiplier is running.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, false)]
    [InlineData(false, false, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(false, false, false, false)]
    public void The_video_multiplier_badge_stays_off_while_it_runs_and_lights_once_a_video_or_no_ads_can_start_it(bool running, bool noAds, bool videoReady, bool lit)
    {
        var badge = Badge<VideoMultiplierIndicatorConditions, VideoMultiplierNotice>(c =>
        {
            c.BindInstance(Fake.Of<IVideoMultiplierService>(("IsMultiplierActive", running)));
            c.BindInstance(Fake.Of<IUIVideosService>(("HasNoAds", noAds), ("HasVideo", videoReady)));
        });
        Assert.Equal(lit, badge.NoticeIcon!.ActiveSelf);
    }

    /// <summary>One group of two quests, the second done and claimed: a timed group with every quest claimed offers its
    /// prize even with no quest left to claim; a plain group lights only for a quest done and not claimed.</summary>
    [Theory]
    [InlineData(true, false, true, true, true)]
    [InlineData(true, true, true, true, false)]
    [InlineData(true, false, false, false, false)]
    [InlineData(false, false, true, true, false)]
    [InlineData(false, false, true, false, true)]
    public void The_quests_badge_lights_for_a_quest_to_claim_or_a_timed_group_s_prize_once_its_quests_are_claimed(
        bool timed, bool prizeClaimed, bool firstDone, bool firstClaimed, bool lit)
    {
        // The second quest is done and claimed in each row, so it gives the badge nothing to
        // claim, and whether all quests are claimed comes down to firstClaimed.
        var quests = new[]
        {
            Fake.Of<ILocalQuestController>(("IsCompleted", firstDone), ("IsClaimed", firstClaimed)),
            Fake.Of<ILocalQuestController>(("IsCompleted", true), ("IsClaimed", true)),
        };
        (string, object?)[] answers =
        [
            ("ActiveQuests", quests), ("AllQuestsClaimed", firstClaimed),
            ("Model", Fake.Of<ILocalQuestGroupModel>(("HasClaimedPrize", prizeClaimed))),
        ];
        // Both kinds of group get the same answers, so only the interface tells them apart. With
        // all quests claimed and the prize not, the timed group of the first row lights and the
        // plain group of the fourth stays dark.
        var group = timed ? Fake.Of<ILocalQuestGroupTimedController>(answers) : Fake.Of<ILocalQuestGroupController>(answers);
        var badge = Badge<QuestsIndicatorConditions, QuestsNotice>(c =>
            c.BindInstance(Fake.Of<ILocalQuestsSystem>(("ActiveQuestGroups", new[] { group }))));
        Assert.Equal(lit, badge.NoticeIcon!.ActiveSelf);
    }
}
