using Duskwold.Engine;
using Duskwold.TestSupport;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.LocalQuests.Services;
using Duskwold.Server.Model;
using Duskwold.Tests.Modules.LocalQuests;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens.Quests.Services;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Framework.Game;
using static Duskwold.Tests.Modules.LocalQuests.QuestsWorld;
using Duskwold.Framework.Audio;
using State = Duskwold.UI.Screens.VillageProgress.Services.IVillageProgressUIModel.eState;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.Tests.UI.Screens.Quests;

/// <summary>
/// The quest screens built alone: the game's UI root with the quests menu's template, the real quest models over the
/// local quests of a small configuration (a city chapter of three quests and a daily draw of two), and the actions and
/// sounds written down.
/// </summary>
public sealed class QuestScreens : IDisposable
{
    /// <param name="more">Rows added to the small configuration (or put in place of its own).</param>
    public QuestScreens(Action<DuskwoldGameStaticModel>? more = null)
    {
        World = SmallWorld(null, _texts, more);

        System = DuskwoldUIRoot.Create(Ui.Scene);
        var container = new DiContainer(Ui.Engine.ProjectContainer);
        container.Install(new UIFrameworkInstaller(System));
        container.BindInstance<IQuestUIModelsService>(World.Container.Instantiate<QuestUIModelsService>());
        container.BindInstance<IQuestsUIService>(Actions);
        container.BindInstance<ISoundService>(Sounds);
        container.BindInstance<IVillageProgressUIModelsService>(new Village());
        container.BindInstance(_texts);
        Ui.Engine.Templates.Register(QuestsMenu.TemplateName, QuestsMenuBuilder.Build);
        container.Inject(System);
        System.Container = container;
        System.Initialize();
    }

    private readonly Localization _texts = GameTexts.Load();

    /// <summary>The quests of these screens on <paramref name="engine"/> (the world's own headless one when none), their
    /// groups read.</summary>
    internal static QuestsWorld SmallWorld(EngineLoop? engine, Localization texts, Action<DuskwoldGameStaticModel>? more = null)
    {
        var world = new QuestsWorld(engine, c =>
        {
            Group(c, "C01_QUESTS", eQuestGroupType.CITY, 3, "CITY_01", "C01_QUEST_01:C01_SAWMILL_LEVEL:2", "C01_QUEST_02:C01_FARM_LEVEL:2",
                "C01_QUEST_03:COLLECT_WOOD:60");
            Group(c, "D", eQuestGroupType.DAILY, 3, "", "D1:HERO_LEVEL_UP:1:QUEST", "D2:OPEN_CHEST_COUNT:1:QUEST");
            c.questGroups["D"].reward_type = ["gems"];
            c.questGroups["D"].reward_amount = [5];
            more?.Invoke(c);
        }, container =>
        {
            container.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            container.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            container.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
            container.BindInstance(texts);
        }, "CITY_01", LocalQuestGroupActiveService.DailyQuestsEnabled);
        world.Quests.RefreshQuestGroups();
        return world;
    }

    public UiFixture Ui { get; } = new();

    public QuestsWorld World { get; }

    public DuskwoldUISystem System { get; }

    public QuestActions Actions { get; } = new();

    public PlayedSounds Sounds { get; } = new();

    public void Dispose()
    {
        Ui.Dispose();
        World.Dispose();
    }

    /// <summary>Builds a view on its own canvas and injects it as the game injects the main screens.</summary>
    public SceneObject Canvas(string name)
    {
        var root = Ui.Scene.CreateRoot(name);
        root.AddComponent<Duskwold.Engine.UI.Canvas>();
        return root;
    }

    public void Inject(SceneObject root) => System.Container!.InjectHierarchy(root);

    public static T Find<T>(SceneComponent within, string name) where T : SceneComponent =>
        within.SceneObject.GetComponentsInChildren<T>().Single(c => c.SceneObject.Name == name);

    /// <summary>A text as it reads, without its rich-text tags.</summary>
    public static string Plain(string text) => global::System.Text.RegularExpressions.Regex.Replace(text, "<[^>]+>", "");

    /// <summary>The actions the screens ask for, written down.</summary>
    public sealed class QuestActions : IQuestsUIService
    {
        public List<string> Done { get; } = [];
        public void ClaimQuestReward(string questId, SceneObject? rewardSourceObject) => Done.Add("claim " + questId + " from " + rewardSourceObject?.Name);
        public void GoToQuest(string questId) => Done.Add("go " + questId);
        public void ClaimQuestGroupRewards(string questGroupId) => Done.Add("gift " + questGroupId);
    }

    public sealed class PlayedSounds : ISoundService
    {
        public List<string> Played { get; } = [];
        public void PlaySound(string name) => Played.Add(name);
    }

    internal sealed class Village : IVillageProgressUIModelsService, IVillageProgressUIModel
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
