using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Buildings.Services;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Server.Save;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings;

/// <summary>What the game hears of a building's steps: saves, sounds, notifications, the tutorials' script events and the screens, in order.</summary>
public sealed class EventsEmitterTests
{
    private readonly List<string> _heard = [];
    private readonly Screens _screens;

    public EventsEmitterTests() => _screens = new Screens(_heard);

    private static Config Farm() => new Config()
        .Add(Building("FARM", "Basic"), Tier("FARM", 1, 3, 60, ["wood"], [50], ["wood"], [10], [0f]), Tier("FARM", 2, 1, 0, ["wood"], [10], ["wood"], [10], [0f]));

    private BuildingsWorld Start() => new(Farm().Model, recordEvents: false, install: world =>
    {
        var c = world.Container;
        c.BindInstance<IDuskSoundService>(_screens);
        c.BindInstance<IBuildingsMenus>(_screens);
        c.BindInstance<IOpenScreens>(_screens);
        c.BindInstance<ITxtEventService>(_screens);
        c.BindInstance<ISaveService>(new CountingSave(_heard));
        c.BindInstance<INotificationsService>(new RecordingNotifications(_heard));
    });

    [Fact]
    public async Task A_timed_build_saves_at_its_start_and_end_plays_both_sounds_and_notifies_while_instant_steps_inside_a_tier_do_neither()
    {
        using var world = Start();
        world.Currencies.Add("wood", 1000);
        var farm = world.Create<BuildingController>("FARM");
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal(["save", "menu started FARM", "sound BuildStarted", "script BUILDINGS/FARM/BUILD_STARTED"], _heard);
        _heard.Clear();
        world.Run(60);
        Assert.Equal(["save", "script BUILDINGS/FARM/LEVEL_REACHED/0", "notify BUILDING_UPGRADED FARM", "sound BuildFinished",
            "script BUILDINGS/FARM/BUILD_FINISHED", "menu levelled FARM True"], _heard);

        _heard.Clear();
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal(["script BUILDINGS/FARM/LEVEL_REACHED/1", "menu levelled FARM False"], _heard);
    }

    [Fact]
    public async Task A_tier_entered_at_once_notifies_and_plays_the_finish_but_asks_no_save_and_an_open_menu_silences_the_notification()
    {
        using var world = Start();
        world.Currencies.Add("wood", 1000);
        var farm = world.Create<BuildingController>("FARM");
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        world.Run(60);
        while (!farm.Model.IsLastLevelOfTier) Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal(["script BUILDINGS/FARM/LEVEL_REACHED/3", "script BUILDINGS/FARM/REACHED_TIER_MAX_LEVEL", "menu levelled FARM False"], _heard.TakeLast(3));
        _heard.Clear();
        _screens.MenuOpenOn = "FARM";
        Assert.True(await farm.LevelUpSubController.TryLevelUp(null));
        Assert.Equal(1, farm.Model.CurrentTierIndex);
        Assert.Equal(["script BUILDINGS/FARM/LEVEL_REACHED/3", "sound BuildFinished", "script BUILDINGS/FARM/BUILD_FINISHED", "menu levelled FARM False"], _heard);
    }

    private sealed class Screens(List<string> heard) : IDuskSoundService, IBuildingsMenus, IOpenScreens, IBuildingRefreshMenu, ITxtEventService
    {
        public void AddListener(ITxtEventReceiver receiver) { }

        public void RemoveListener(ITxtEventReceiver receiver) { }

        public void SendEvent(string eventName) => heard.Add("script " + eventName);

        public bool HasBeenFired(string eventName) => heard.Contains("script " + eventName);

        public string? MenuOpenOn { get; set; }

        public float Volume { get; set; }

        public bool IsMuted { get; set; }

        public void PlaySound(eSound sound) => heard.Add("sound " + sound);

        public void PlaySound(string name) => heard.Add("sound " + name);

        public IEnumerable<T> GetListeningMenus<T>() where T : class => this is T menu ? [menu] : [];

        public bool IsBuildingMenuOpenOn(string buildingId) => MenuOpenOn == buildingId;

        public void OnBuildingTimedLevelUpStarted(string buildingId) => heard.Add("menu started " + buildingId);

        public void OnBuildingLevelUp(string buildingId, bool isTimedLevelUp) => heard.Add($"menu levelled {buildingId} {isTimedLevelUp}");
    }

    private sealed class RecordingNotifications(List<string> heard) : INotificationsService
    {
        public IReadOnlyList<INotification> Notifications => [];
        public void Initialize() { }
        public void Dispose() { }
        public void Tick(float deltaTime) { }
        public void Notify<T>(T source, eNotificationType kind) where T : class =>
            heard.Add($"notify {kind} {(source as IBuildingController)?.StaticModel.Id}");
        public void NotifyWithTimeOut<T>(T source, eNotificationType kind, float duration, Func<float> remainingTimeGetter) where T : class { }
        public void DismissFirst(Func<INotification, bool> predicate) { }
        public void DismissAll(Func<INotification, bool> predicate) { }
        public IEnumerable<INotification> Find(Func<INotification, bool> predicate) => [];
    }

    private sealed class CountingSave(List<string> heard) : ISaveService
    {
        public bool IsSavingEnabled { get; set; } = true;
        public bool IsLoading { get; set; }
        public eSavingBlock SavingBlocked => eSavingBlock.None;
        public void Initialize() { }
        public void Load(ISaveDataEventListener? listener) { }
        public void Save(ISaveDataEventListener? listener = null) => heard.Add("save");
        public void ForceSaveInRemote(ISaveDataEventListener? listener = null) { }
        public void FinishWrites() { }
        public TModel? GetPersistentModel<TModel>() where TModel : GamePersistentModelBase => null;
        public TModel? GetLastSerializedModel<TModel>() where TModel : GamePersistentModelBase => null;
    }
}
