using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared;
using Duskwold.Modules.LocalQuests.Services;
using Duskwold.Tests.Modules.LocalQuests;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Main.VillageProgress;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Screens.Quests.Views;
using Velmora.Core.Game.UI;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using static Duskwold.Tests.Modules.LocalQuests.QuestsWorld;
using State = Duskwold.UI.Main.VillageProgress.IVillageProgressUIModel.eState;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Tests.UI.Screens.Quests;

/// <summary>
/// The quests menu built alone: the game's UI root, its template, the real quest models over the local quests of a
/// small configuration, and the actions and sounds written down.
/// </summary>
public sealed class QuestsMenuTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly QuestsWorld _world;
    private readonly Actions _actions = new();
    private readonly Sounds _sounds = new();
    private readonly DuskwoldUISystem _system;
    private readonly Localization _texts = Texts();

    public QuestsMenuTests()
    {
        _world = new QuestsWorld(c =>
        {
            Group(c, "C01_QUESTS", eQuestGroupType.CITY, 3, "CITY_01", "C01_QUEST_01:C01_SAWMILL_LEVEL:2", "C01_QUEST_02:C01_FARM_LEVEL:2",
                "C01_QUEST_03:COLLECT_WOOD:60");
            Group(c, "D", eQuestGroupType.DAILY, 3, "", "D1:HERO_LEVEL_UP:1:QUEST", "D2:OPEN_CHEST_COUNT:1:QUEST");
            c.questGroups["D"].reward_type = ["gems"];
            c.questGroups["D"].reward_amount = [5];
        }, container =>
        {
            container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
            container.BindInstance(_texts);
        }, "CITY_01", LocalQuestGroupActiveService.DailyQuestsEnabled);
        _world.Quests.RefreshQuestGroups();

        _system = DuskwoldUIRoot.Create(_ui.Scene);
        var container = new DiContainer(_ui.Engine.ProjectContainer);
        container.Install(new UIFrameworkInstaller(_system));
        container.BindInstance<IQuestUIModelsService>(_world.Container.Instantiate<QuestUIModelsService>());
        container.BindInstance<IQuestsUIService>(_actions);
        container.BindInstance<ISoundService>(_sounds);
        container.BindInstance<IVillageProgressUIModelsService>(new Village());
        container.BindInstance(_texts);
        _ui.Engine.Templates.Register(QuestsMenu.TemplateName, QuestsMenuBuilder.Build);
        container.Inject(_system);
        _system.Container = container;
        _system.Initialize();
    }

    public void Dispose()
    {
        _ui.Dispose();
        _world.Dispose();
    }

    private static Localization Texts()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder != null && !Directory.Exists(Path.Combine(folder.FullName, "content", "texts")))
            folder = folder.Parent;
        return new(Path.Combine(folder!.FullName, "content", "texts"));
    }

    private QuestsMenu Open(eQuestGroupType type = eQuestGroupType.UNKNOWN)
    {
        var controller = _system.GetMenuController<QuestsMenuController>()!;
        controller.ShowMenu(type);
        _ui.Seconds(0.5);
        var menu = (QuestsMenu)controller.View;
        _world.Screens.Open.Add(menu);
        return menu;
    }

    private IReadOnlyList<QuestsListItemWidget> Rows(QuestsMenu menu) =>
        menu.SceneObject.GetComponentsInChildren<QuestsListWidget>().Single(l => l.SceneObject.ActiveInHierarchy).Widgets;

    private static T Find<T>(SceneComponent within, string name) where T : SceneComponent =>
        within.SceneObject.GetComponentsInChildren<T>().Single(c => c.SceneObject.Name == name);

    [Theory]
    [InlineData(eQuestGroupType.UNKNOWN, eQuestGroupType.CITY, false)]
    [InlineData(eQuestGroupType.DAILY, eQuestGroupType.DAILY, false)]
    [InlineData(eQuestGroupType.WEEKLY, eQuestGroupType.CITY, true)]
    public void The_menu_opens_on_the_tab_asked_for_or_the_first_active_one_and_shows_only_active_tabs(eQuestGroupType asked, eQuestGroupType shown, bool logged)
    {
        var menu = Open(asked);
        Assert.Equal(shown, menu.ShownTab);
        Assert.Equal([eQuestGroupType.CITY, eQuestGroupType.DAILY], menu._questTabs.Where(t => t.IsActive).Select(t => t.GroupType));
        Assert.Equal(logged, _world.Lines.Any(l => l.Contains("could not find any active tab for quest group type = " + asked, StringComparison.Ordinal)));
        Assert.Single(_sounds.Played, nameof(Duskwold.Modules.Audio.Domain.eSound.TabClicked));
    }

    [Fact]
    public void A_quest_done_shows_its_claim_completed_first_and_the_buttons_tell_the_controller()
    {
        _world.Report("C01_FARM_LEVEL", 2);
        var menu = Open();
        Assert.Equal(["C01_QUEST_02", "C01_QUEST_01", "C01_QUEST_03"], Rows(menu).Select(r => r.Model!.Id));
        Assert.Equal("QUEST_COMPLETED", Rows(menu)[0].CurrentState!.StateID);
        var claim = Find<Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons.DuskwoldButtonBase>(menu, "C01_QUEST_02" + QuestCompletedState.ClaimSuffix);
        var done = (QuestItemState)Rows(menu)[0].CurrentState!;
        Assert.Equal("Raise the farm to level 2", System.Text.RegularExpressions.Regex.Replace(done._description!.Value, "<[^>]+>", ""));
        Assert.Equal("2/2", done._progressText!.Value);
        Assert.Equal("10", System.Text.RegularExpressions.Regex.Replace(done._rewardAmount!.Value, "<[^>]+>", ""));
        claim.onClick.Invoke();
        Find<Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons.DuskwoldButtonBase>(menu, "C01_QUEST_01" + QuestInProgressState.GoSuffix).onClick.Invoke();
        Assert.Equal(["claim C01_QUEST_02 from " + claim.SceneObject.Name, "go C01_QUEST_01"], _actions.Done);
    }

    [Fact]
    public async Task A_refresh_with_the_same_quests_keeps_the_rows_and_a_claim_makes_them_anew()
    {
        var menu = Open();
        var before = Rows(menu).ToList();
        _world.Report("C01_SAWMILL_LEVEL", 1);
        _ui.Frames(2);
        Assert.Equal(before, Rows(menu));
        Assert.Equal("1/2", ((QuestItemState)Rows(menu).Single(r => r.Model!.Id == "C01_QUEST_01").CurrentState!)._progressText!.Value);

        _world.Report("C01_SAWMILL_LEVEL", 2);
        Assert.True(await _world.Claim("C01_QUEST_01"));
        _ui.Frames(2);
        Assert.Equal(["C01_QUEST_02", "C01_QUEST_03"], Rows(menu).Select(r => r.Model!.Id));
    }

    [Fact]
    public async Task The_daily_tab_shows_the_draw_and_its_gift_claimable()
    {
        var menu = Open(eQuestGroupType.DAILY);
        var gift = menu.SceneObject.GetComponentsInChildren<Velmora.Duskwold.Modules.UI.Domain.Runtime.Widgets.Common.GiftWidget>().Single(g => g.SceneObject.ActiveInHierarchy);
        Assert.False(gift.IsClaimable);
        Assert.Equal("0/2", menu.SceneObject.GetComponentsInChildren<TimedQuestsRewardWidget>().Single(w => w.SceneObject.ActiveInHierarchy)._progressLabel!.Value);
        Assert.Equal("New quests in 1h", menu.SceneObject.GetComponentsInChildren<TimedQuestsHeaderWidget>().Single(w => w.SceneObject.ActiveInHierarchy)._countdownLabel!.Value);

        foreach (var (quest, statistic) in new[] { ("D1", "HERO_LEVEL_UP"), ("D2", "OPEN_CHEST_COUNT") })
        {
            _world.Report(statistic, 1, eStatisticType.Global);
            Assert.True(await _world.Claim(quest));
        }
        _ui.Frames(2);
        Assert.True(gift.IsClaimable);
        Assert.Equal([new KeyValuePair<string, double>("gems", 5)], gift.Rewards.Select(r => new KeyValuePair<string, double>(r.Id, r.Amount)));
        gift._button!.onClick.Invoke();
        Assert.Equal(["gift D"], _actions.Done);
    }

    /// <summary>The actions the menu asks for, written down.</summary>
    private sealed class Actions : IQuestsUIService
    {
        public List<string> Done { get; } = [];
        public void ClaimQuestReward(string questId, SceneObject? rewardSourceObject) => Done.Add("claim " + questId + " from " + rewardSourceObject?.Name);
        public void GoToQuest(string questId) => Done.Add("go " + questId);
        public void ClaimQuestGroupRewards(string questGroupId) => Done.Add("gift " + questGroupId);
    }

    private sealed class Sounds : ISoundService
    {
        public List<string> Played { get; } = [];
        public void PlaySound(string name) => Played.Add(name);
    }

    private sealed class Village : IVillageProgressUIModelsService, IVillageProgressUIModel
    {
        public IVillageProgressUIModel GetUpgradeVillageUIModel() => this;
        public bool TryGetNextVillageId(out string cityId) => (cityId = "") != "";
        public void ShowPrestigeMapComingSoon() { }
        public float Progress => 0.25f;
        public bool CanUpgrade => false;
        public bool IsLastChapter => false;
        public bool IsLastVillage => false;
        public int ChapterTargetQuests => 4;
        public State State => State.InProgress;
        public string VillageTypeName => "Village";
        public string VillageTypeDescription => "";
    }
}
