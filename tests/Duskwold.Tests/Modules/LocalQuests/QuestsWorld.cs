/*
 * Builds a running local quests module for tests, with the real quest, jewel and prestige-quest
 * services in a container and fakes for what they read and report to. The constructor fills the
 * configuration, loads a city, binds the fakes, installs the modules, starts the context and
 * initializes the quests, in that order. A test then changes state through Report and Claim, or
 * directly through the fakes, and reads results from Shown, Quest, Group and the fakes' lists. The
 * constructor does not refresh the quest groups, so a test does that itself or through Report.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Framework;
using Duskwold.Framework.Json;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Calls;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Framework.Time;
using Duskwold.Framework.Time.Timers;
using Duskwold.Modules.ChestRewards.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Jewels.Domain;
using Duskwold.Modules.Jewels.Installer;
using Duskwold.Modules.LocalQuests.Installer;
using Duskwold.Modules.LocalQuests.UseCases;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Services;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;
using Duskwold.Server.Progress;
using Duskwold.Server.Save;
using Duskwold.Tests.Modules.Currencies;
using Duskwold.Tests.Modules.Improvements;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Tests.Modules.LocalQuests;

/// <summary>
/// The local quests module on its own, with the configuration the test writes and small stand-ins for what it
/// reads (statistics, the loaded city, the server's variables, the villages' chapters, the day and week clock) and
/// what it tells (grants, the rewards menu, saves, analytics and progress goals in one list, the listening screens).
/// </summary>
public sealed class QuestsWorld : IDisposable
{
    public QuestsWorld(Action<DuskwoldGameStaticModel> configure, string loadedCity = "CITY_01", params string[] enabled)
        : this(configure, _ => { }, loadedCity, enabled)
    {
    }

    /// <param name="bind">More bindings for the test, made before the module starts.</param>
    public QuestsWorld(Action<DuskwoldGameStaticModel> configure, Action<DiContainer> bind, string loadedCity, params string[] enabled)
        : this(null, configure, bind, loadedCity, enabled)
    {
    }

    /// <param name="engine">The engine the caller owns (a screen test's); the world's own headless one when none.</param>
    public QuestsWorld(EngineLoop? engine, Action<DuskwoldGameStaticModel> configure, Action<DiContainer> bind, string loadedCity, params string[] enabled)
    {
        // Runs first, since the villages below are made from the finished configuration. The
        // property initializers have already run, so Configuration and the fakes exist here.
        configure(Configuration);
        // Remembered for Dispose: an engine passed in belongs to the caller and is left running.
        _ownEngine = engine is null;
        Engine = engine ?? new EngineLoop();
        Container = new DiContainer(Engine.ProjectContainer, "quests test", Engine.Log);
        // Two logs feed one list, the engine's and the static framework log. Listening starts
        // before the installers run, so messages from start-up are in Lines too.
        Engine.Log.MessageLogged += entry => Lines.Add(entry.Message);
        _listening = FrameworkLog.Listen((_, message) => Lines.Add(message));
        Container.BindInstance(Binder).AsSingle();
        Json = new JsonSystem(Binder);
        Container.BindInstance<IJsonSystem>(Json).AsSingle();
        Dynamic = Container.Instantiate<DuskwoldGameDynamicModel>();
        foreach (var variable in enabled)
            SetVariable(variable, "1");
        Cities.Load(loadedCity);
        Container.BindInstance(Configuration).AsSingle();
        Container.BindInstance<UserModel>(User).AsSingle();
        Container.BindInstance<IGameDynamicModel>(Dynamic).AsSingle();
        Container.BindInstance<IQuestStatistics>(Statistics).AsSingle();
        Container.BindInstance<ICitySystem>(Cities).AsSingle();
        Container.BindInstance<IPrestigeSystem>(Villages).AsSingle();
        Container.BindInstance<ITimersService>(Timers).AsSingle();
        // One object under two interfaces: currency grants and the rewards menu write to the same
        // Granted list.
        Container.BindInstance<ICurrencyRewardGrants>(Grants).AsSingle();
        Container.BindInstance<IRewardScreens>(Grants).AsSingle();
        Container.BindInstance<IAnalyticsService>(Reports).AsSingle();
        Container.BindInstance<ICitiesAnalyticsService>(Reports).AsSingle();
        Container.BindInstance(Fake.Of<IBuildingsSystem>((nameof(IBuildingsSystem.Buildings), Array.Empty<IBuildingController>()))).AsSingle();
        Container.BindInstance<ISaveService>(Saves).AsSingle();
        Container.BindInstance<IProgressGoalsSystem>(Goals).AsSingle();
        Container.BindInstance<IOpenScreens>(Screens).AsSingle();
        Container.BindInstance<IServerTimeSource>(Clock).AsSingle();
        Container.BindInstance<ICityProgressGoalExtraData>(Extra).AsSingle();
        // A constant argument, so worlds do not differ by when they were made.
        Container.BindInstance(new RandomSources(20261227)).AsSingle();
        Container.BindInstance(new GameCancellationTokenSource(Engine.Application)).AsSingle();
        Container.BindInstance(new CallFactory()).AsSingle();
        Container.Install(new JewelsInstaller());
        Container.Install(new LocalQuestsInstaller());
        Container.Bind<IPrestigeQuestsService>().To<PrestigeQuestsService>().AsSingle();
        bind(Container);
        Engine.StartContext(Container);
        Container.Resolve<IJewelsService>().Initialize();
        // Villages are added after the context starts, because each takes the resolved
        // IPrestigeQuestsService, and are in place before the quests initialize. The type is
        // compared as text because the configuration stores it that way.
        foreach (var city in Configuration.questGroups.Values.Where(g => g.type == nameof(eQuestGroupType.CITY)))
            Villages.Add(city.city, city.id, Container.Resolve<IPrestigeQuestsService>());
        Quests.Initialize();
    }

    private readonly IDisposable _listening;

    private readonly bool _ownEngine;

    public EngineLoop Engine { get; }

    public DiContainer Container { get; }

    public DuskwoldGameStaticModel Configuration { get; } = new();

    public List<string> Lines { get; } = [];

    public UserModel User { get; } = new() { jewel = "ruby" };

    public DuskwoldGameDynamicModel Dynamic { get; }

    public JsonTypeBinder Binder { get; } = new();

    public JsonSystem Json { get; }

    public void SetVariable(string name, string value) =>
        Dynamic.gameVariables = new() { [name] = new GameVariableModel { Name = name, Type = "long", Value = value } };

    public FakeStatistics Statistics { get; } = new();

    public FakeCities Cities { get; } = new();

    public FakeVillages Villages { get; } = new();

    public FakeTimers Timers { get; } = new();

    public FakeGrants Grants { get; } = new();

    public PurchaseWorld.Saves Saves { get; } = new();

    public FakeReports Reports { get; } = new();

    /// <summary>
    /// The same object that Reports creates, so goals with extra data and analytics land in one
    /// ordered list.
    /// </summary>
    public FakeGoals Goals => Reports.Goals;

    public FakeScreens Screens { get; } = new();

    public FakeClock Clock { get; } = new();

    public FakeExtraData Extra { get; } = new();

    public ILocalQuestsSystem Quests => Container.Resolve<ILocalQuestsSystem>();

    public UpdateQuestsUseCases Entry => Container.Resolve<UpdateQuestsUseCases>();

    /// <summary>
    /// The ! only quiets the compiler: if nothing has this id, the caller gets null and fails at
    /// its first use. Quest below does the same.
    /// </summary>
    public ILocalQuestGroupController Group(string id) => Quests.FindQuestGroup(id)!;

    public ILocalQuestController Quest(string id) => Quests.FindQuest(id)!;

    /// <summary>
    /// Ids are read when the result is walked, not when it is returned. Copy it with ToList before
    /// claiming inside a loop or to keep a list as it was.
    /// </summary>
    public IEnumerable<string> Shown(string group) => Group(group).ActiveQuests.Select(q => q.Model.StaticModel.Id);

    /// <summary>Sets a statistic through the entry and re-reads the quests, as a module's report does.</summary>
    public void Report(string statistic, int value, eStatisticType scope = eStatisticType.City) =>
        Entry.SetQuestStatisticIntValue(statistic, value, scope, true);

    /// <summary>
    /// Starts the claim without awaiting it, lets Release answer any gem request it made, then
    /// awaits the result. Awaiting first would hang on a gem reward, whose task ends only in
    /// Release. The claim has to reach its gem request before it first yields, since a request made
    /// after Release stays unanswered.
    /// </summary>
    public async Task<bool> Claim(string questId)
    {
        var claim = Quest(questId).Claim(null);
        Grants.Release();
        return await claim;
    }

    public void Dispose()
    {
        // Quests stop before the container that made them, the engine after both, and the log
        // listener last, so framework messages written while shutting down still reach Lines.
        Quests.Dispose();
        Container.Dispose();
        if (_ownEngine)
        {
            Engine.Dispose();
        }
        _listening.Dispose();
    }

    /// <summary>A group row of the configuration, its quests rows too (each "id:parameter:value:context", GLOBAL by
    /// default, rewarded with 10 gold unless the quest names its reward after a "=": "Q1:X:3=gems:5").</summary>
    public static void Group(DuskwoldGameStaticModel config, string id, eQuestGroupType type, int active, string city, params string[] quests)
    {
        var row = new DuskwoldQuestGroupGameStaticModel
        {
            id = id, type = type.ToString(), enabled = true, city = city, active_quests = active, quests = [],
        };
        var ids = new List<string>();
        foreach (var quest in quests)
        {
            // Exactly one "=" splits off a reward. "Q1:X:3=gems:5" gives goal "Q1:X:3" and reward
            // "gems:5"; "C1:A:1" has none and gets "gold:10". "Q1:X:3=" gives an empty reward, and
            // the reward arrays below are then empty, so the quest pays nothing.
            var (goal, reward) = quest.Split('=') is [var g, var r] ? (g, r) : (quest, "gold:10");
            var parts = goal.Split(':');
            var rewardParts = reward.Split(':');
            // Quests of all groups share one table keyed by id, so an id used twice keeps the
            // later definition. With "C2:B:5:QUEST" the parts are id C2, parameter B, value 5 and
            // context QUEST; fewer than three parts throw.
            config.quests[parts[0]] = new DuskwoldQuestStaticModel
            {
                id = parts[0],
                goal_parameter = [parts[1]],
                goal_value = [int.Parse(parts[2], System.Globalization.CultureInfo.InvariantCulture)],
                goal_context = [parts.Length > 3 ? parts[3] : "GLOBAL"],
                reward_resource = rewardParts[0].Length == 0 ? [] : [rewardParts[0]],
                reward_amount = rewardParts[0].Length == 0 ? [] : [int.Parse(rewardParts[1], System.Globalization.CultureInfo.InvariantCulture)],
            };
            ids.Add(parts[0]);
        }
        row.quests = [.. ids];
        config.questGroups[id] = row;
    }

    /// <summary>
    /// Keeps int, float and double values in separate tables, each keyed by id and scope. A number
    /// stored with SetInt is therefore not seen by GetDouble, and City and Global values of one id
    /// are independent. Missing entries read as 0. Storing a value tells nobody: quests notice it
    /// when they are refreshed, which QuestsWorld.Report asks for.
    /// </summary>
    public sealed class FakeStatistics : IQuestStatistics
    {
        private readonly Dictionary<(string, eStatisticType), int> _ints = new();
        private readonly Dictionary<(string, eStatisticType), float> _floats = new();
        private readonly Dictionary<(string, eStatisticType), double> _doubles = new();

        public int GetInt(string id, eStatisticType type) => _ints.GetValueOrDefault((id, type));

        public float GetFloat(string id, eStatisticType type) => _floats.GetValueOrDefault((id, type));

        public double GetDouble(string id, eStatisticType type) => _doubles.GetValueOrDefault((id, type));

        public void SetInt(string id, int value, eStatisticType type) => _ints[(id, type)] = value;

        public void SetFloat(string id, float value, eStatisticType type) => _floats[(id, type)] = value;

        public void SetDouble(string id, double value, eStatisticType type) => _doubles[(id, type)] = value;

        public void AddInt(string id, int value, eStatisticType type) => _ints[(id, type)] = GetInt(id, type) + value;

        public void AddDouble(string id, double amount, eStatisticType type) => _doubles[(id, type)] = GetDouble(id, type) + amount;
    }

    /// <summary>
    /// Only Load changes the loaded city. The lookups return null, even for the city that is
    /// loaded, and the remaining methods do nothing.
    /// </summary>
    public sealed class FakeCities : ICitySystem
    {
        public CityController? CurrentLoadedCity { get; private set; }

        public CityController? CityToLoad => null;

        public IReadOnlyDictionary<int, CityController> Cities { get; } = new Dictionary<int, CityController>();

        /// <summary>
        /// Takes the city number from the last two characters: "CITY_01" gives 1. Null unloads the
        /// city; an id ending in letters throws.
        /// </summary>
        public void Load(string? id) => CurrentLoadedCity = id is null
            ? null
            : new CityController(new CityModel(int.Parse(id[^2..], System.Globalization.CultureInfo.InvariantCulture), new DuskwoldCityGameStaticModel { id = id }));

        public void Initialize() { }
        public void Dispose() { }
        public void Tick(float deltaTime) { }
        public Task<CityController?> LoadCity(int cityNumber, CancellationToken ct) => Task.FromResult<CityController?>(null);
        public void SetCityToLoad(int cityNumber) { }
        public CityController? FindCity(string cityId) => null;
        public CityController? FindCity(int cityNumber) => null;
    }

    /// <summary>One village per CITY group, each with the chapters the test gives it (two chapters of 3 by default).</summary>
    public sealed class FakeVillages : IPrestigeSystem
    {
        private readonly List<PrestigeVillageModel> _villages = [];

        public IReadOnlyList<PrestigeVillageModel> Villages => _villages;

        /// <summary>
        /// The first village added, or null when no CITY group is configured; it does not follow
        /// the loaded city.
        /// </summary>
        public PrestigeVillageModel? CurrentVillage => _villages.FirstOrDefault();

        /// <summary>The quests each chapter asks for, shared by every village.</summary>
        private readonly List<int> _chapters = [3, 3];

        /// <summary>
        /// Refills the list in place instead of replacing it, because the villages were constructed
        /// with this same instance before the test could call this.
        /// </summary>
        public void SetChapters(params int[] chapters)
        {
            _chapters.Clear();
            _chapters.AddRange(chapters);
        }

        public void Add(string cityId, string groupId, IPrestigeQuestsService quests) =>
            _villages.Add(new PrestigeVillageModel(new PrestigeVillageStaticModel(cityId, _chapters, [], groupId, []), quests));

        public bool IsCurrent(string cityId) => true;
        public bool IsCompleted(string cityId) => false;
        public bool CanPrestige => false;
        public Task<bool> UpgradeVillage() => Task.FromResult(false);
    }

    /// <summary>
    /// A clock that moves only when told: Tick raises nothing, and the seconds left are plain
    /// values a test can set without firing an event. It is separate from FakeClock, so changing
    /// the time there starts no new day.
    /// </summary>
    public sealed class FakeTimers : ITimersService
    {
        private Action? _day;
        private Action? _week;

        public bool IsInitialized => true;
        public int SecondsUntilNextDay { get; set; } = 3600;
        public int SecondsUntilNextWeek { get; set; } = 86400;
        public void Initialize() { }
        public void Tick(float deltaTime) { }
        public void Dispose() { }
        public void SubscribeToDayEvent(Action callback) => _day += callback;
        public void SubscribeToWeekEvent(Action callback) => _week += callback;
        public void UnsubscribeFromDayEvent(Action callback) => _day -= callback;
        public void UnsubscribeFromWeekEvent(Action callback) => _week -= callback;
        public TimersSaveModel Save() => new();
        public void Load(TimersSaveModel? saveModel) { }
        /// <summary>
        /// Runs the subscribers before returning, so a test can check the outcome on the next line.
        /// Without subscribers nothing happens.
        /// </summary>
        public void Editor_ForceDayChange() => _day?.Invoke();
        public void Editor_ForceWeekChange() => _week?.Invoke();
    }

    /// <summary>Records what is granted; gems wait for <see cref="Release"/>, when the server answers
    /// <see cref="GemsAnswer"/>.</summary>
    public sealed class FakeGrants : ICurrencyRewardGrants, IRewardScreens
    {
        /// <summary>
        /// Gem requests not yet answered, oldest first, each with the task its caller is waiting
        /// on.
        /// </summary>
        private readonly List<(CurrencyRewardCreateInfo Info, TaskCompletionSource<bool> Answer)> _waiting = [];

        public List<(string Currency, double Amount, string ItemId)> Granted { get; } = [];

        /// <summary>
        /// Read when Release runs, not when the gems are asked for, so it can be set in between.
        /// </summary>
        public bool GemsAnswer { get; set; } = true;

        /// <summary>
        /// Other currencies are recorded and succeed at once. Gems are recorded only if Release
        /// answers true; until then the returned task stays open. The task is the sole signal:
        /// onComplete is not called and cancellation is not observed.
        /// </summary>
        public Task<bool> GiveRewardWithPremium(CurrencyRewardCreateInfo createInfo, bool showWaitPopup, Action? onComplete, CancellationToken cancellation = default)
        {
            if (createInfo.CurrencyType != "gems")
            {
                Granted.Add((createInfo.CurrencyType, createInfo.Amount, createInfo.ItemId));
                return Task.FromResult(true);
            }
            var answer = new TaskCompletionSource<bool>();
            _waiting.Add((createInfo, answer));
            return answer.Task;
        }

        public Task<bool> GiveRewardSimulatePremium(CurrencyRewardCreateInfo createInfo, Action? onComplete, CancellationToken cancellation = default) =>
            GiveRewardWithPremium(createInfo, false, onComplete, cancellation);

        public bool IsPremium(string currencyType) => currencyType == "gems";

        public Task<bool> ClaimPremium(CurrencyRewardCreateInfo createInfo, CancellationToken cancellation = default) =>
            GiveRewardWithPremium(createInfo, false, null, cancellation);

        public Task<bool> Grant(CurrencyRewardCreateInfo createInfo, CancellationToken cancellation = default) =>
            throw new NotSupportedException("a quest's reward flies as it is granted");

        public void FlyGranted(CurrencyRewardCreateInfo createInfo) => throw new NotSupportedException("a quest's reward flies as it is granted");

        /// <summary>The rewards menu: grants what it shows but the gems, which the server credited before it opened.</summary>
        public void ShowRewards(IReadOnlyList<IChestReward> rewards, string itemType, string itemId, Action? onClosed, bool credited = false)
        {
            // Records the opening first, then the contents. Server rewards are skipped because
            // Release has already put the gems in Granted, and adding them here would count them
            // twice.
            Shown.Add((itemType, itemId));
            foreach (var reward in rewards.Where(r => !r.IsServerReward))
                Granted.Add((reward.RewardId, reward.Amount, itemId));
        }

        public void ShowChestOpening(string chestId, string itemType, string itemId, IReadOnlyList<IChestReward> rewards, Action? onClosed, bool credited = false) =>
            throw new NotSupportedException("quests open no chest");

        public void Credit(IReadOnlyList<IChestReward> rewards, string itemType, string itemId) =>
            throw new NotSupportedException("a quest's prize is credited by the rewards menu");

        public List<(string ItemType, string ItemId)> Shown { get; } = [];

        /// <summary>The server answers every gem claim waiting.</summary>
        public void Release()
        {
            // An answer may run the claimant's continuation inside SetResult, and that can queue
            // another gem request. Hence each entry leaves the list before its answer, the grant
            // is recorded before the continuation can look, and the loop tests the count anew
            // instead of walking the list.
            while (_waiting.Count > 0)
            {
                var (info, answer) = _waiting[0];
                _waiting.RemoveAt(0);
                if (GemsAnswer)
                    Granted.Add((info.CurrencyType, info.Amount, info.ItemId));
                answer.SetResult(GemsAnswer);
            }
        }
    }

    /// <summary>The analytics, the cities' analytics and the progress goals, told in the order they were sent.</summary>
    public sealed class FakeReports : IAnalyticsService, ICitiesAnalyticsService
    {
        public FakeReports() => Goals = new FakeGoals(Told);
        public List<string> Told { get; } = [];
        public FakeGoals Goals { get; }
        public void SendDesignEventWithDaysSinceStart(string name, IReadOnlyList<string> categories) => Told.Add("design " + name + " " + string.Join("/", categories));
        public void SendDesignEvent(string name, IReadOnlyList<string> categories, float? value = null) => Told.Add($"design {name} {string.Join("/", categories)} {value}");
        public void SendQuestProgressionEvent(bool started, string questId, string cityId) => Told.Add($"progression {started} {questId} {cityId}");
        public void SendProgressDayAnalytics() => Told.Add("progress day");
        public void SendCityReachedAnalytics() => Told.Add("city reached");
        public void SendCityCompletedAnalytics() => Told.Add("city completed");
    }

    public sealed class FakeGoals(List<string> told) : IProgressGoalsSystem
    {
        /// <summary>
        /// Holds goals sent either way. Those sent with SendGoal have empty extra data and appear
        /// here alone; SendGoalWithExtraData also writes "goal " and the id to the shared list.
        /// </summary>
        public List<(string Goal, string Extra)> Sent { get; } = [];
        public void SendGoal(string goalId) => Sent.Add((goalId, ""));
        public void SendGoalWithExtraData(string goalId, string extraData, string tag2, string tag3, string tag4, Action<CallBase>? onSuccess, Action<CallBase>? onFail)
        {
            Sent.Add((goalId, extraData));
            told.Add("goal " + goalId);
        }
        public void SendNoAdsConverted() { }
        public void SendAdViewed(double revenue, string extra_info) { }
        public void SendEventCompletedWithExtraData(string eventId, string extraData, string tag2, string tag3, string tag4, Action<CallBase>? onSuccess, Action<CallBase>? onFail) { }
    }

    /// <summary>One listening screen that writes down every quest event it hears, and the real screens a test opens.</summary>
    public sealed class FakeScreens : IOpenScreens, IQuestsRefreshMenu
    {
        /// <summary>
        /// One line per event, its kind first: OnQuestClaimed for city quest C1 gives "claimed C1
        /// CITY".
        /// </summary>
        public List<string> Heard { get; } = [];
        public List<object> Open { get; } = [];
        /// <summary>
        /// The fake itself comes first, then the open screens, filtered to the menu type asked for.
        /// The result walks Open lazily, so a screen added to Open while events are being delivered
        /// would end the walk with an exception.
        /// </summary>
        public IEnumerable<T> GetListeningMenus<T>() where T : class => Open.Prepend(this).OfType<T>();
        public void OnQuestGroupUpdated(string questGroupId, eQuestGroupType type) => Heard.Add($"group {questGroupId} {type}");
        public void OnQuestUpdated(string questId, eQuestGroupType type) => Heard.Add($"updated {questId} {type}");
        public void OnQuestClaimed(string questId, eQuestGroupType type) => Heard.Add($"claimed {questId} {type}");
        public void OnQuestGroupClaimed(string questGroupId, eQuestGroupType type) => Heard.Add($"prize {questGroupId} {type}");
    }

    /// <summary>
    /// Stands still until a test sets Now, which keeps time-based results repeatable.
    /// </summary>
    public sealed class FakeClock : IServerTimeSource
    {
        public DateTime Now { get; set; } = new(2026, 12, 27, 9, 0, 0, DateTimeKind.Utc);
        public DateTime GetServerTime() => Now;
    }

    /// <summary>
    /// One constant JSON text, so tests can compare the extra data of a goal exactly.
    /// </summary>
    public sealed class FakeExtraData : ICityProgressGoalExtraData
    {
        public string GetJsonCityExtraData() => "{\"city\":1}";
    }
}
