using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.VillageProgress.Domain;
using Duskwold.Content.Settings;
using Duskwold.UI.Framework.Core.Kit;
using System.Numerics;
using Duskwold.Engine.Platform;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Tests.Save;
using Duskwold.UI.Screens.Map.Installer;
using Duskwold.UI.Screens.Map.Services;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.VillageProgress.Services;
using Duskwold.UI.Shell.Services;
using System.Text.Json;
using Duskwold.TestSupport;
using Duskwold.UI.Screens.PointsOfInterest.Services;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.Tests.UI.Screens.Map;

/// <summary>
/// The map screens built alone on the screen fixture: the world map and the prestige menus over a map service, the
/// villages' models, the daily generators and the locations written here, the journey and the world's lock recorded.
/// </summary>
public sealed class MapScreensTests : IMapUIService, IPrestigeUIModelsService, IDailyGeneratorsUIService, ILocationsUIModelsService,
    ITravelUIService, ISelect2dUIService, IDisposable
{
    private readonly ScreenFixture _screen = new();
    private readonly List<string> _done = [];
    private string _current = "CITY_01";
    private string? _nextAvailable = "CITY_02";
    private readonly HashSet<string> _completed = [];
    private int _unlocks = 2;
    /// <summary>The points of interest the map's points system holds.</summary>
    private readonly List<IPointOfInterestController> _points = [];
    /// <summary>The game's points-of-interest sheet, with one more language whose words differ from the English ones.</summary>
    private readonly string _textsFolder = Directory.CreateTempSubdirectory("duskwold-map-texts-").FullName;
    private readonly Texts _texts;

    public MapScreensTests()
    {
        var sheet = JsonSerializer.Deserialize<Dictionary<string, Dictionary<string, string>>>(
            File.ReadAllText(Path.Combine(GameTexts.Folder(), PointsOfInterestUIModelsService.Sheet + ".json")))!;
        sheet["XX"] = new() { [MapPointOfInterestMarker.NewKey] = "Fresh", [MapPointOfInterestMarker.ClaimKey] = "Collect" };
        File.WriteAllText(Path.Combine(_textsFolder, PointsOfInterestUIModelsService.Sheet + ".json"), JsonSerializer.Serialize(sheet));
        _texts = new Texts(_textsFolder);
        _screen.Show(new MapScreensInstaller(), bind: container =>
        {
            container.BindInstance(_texts);
            container.BindInstance<IMapUIService>(this);
            container.BindInstance<IPrestigeUIModelsService>(this);
            container.BindInstance<IDailyGeneratorsUIService>(this);
            container.BindInstance<ILocationsUIModelsService>(this);
            container.BindInstance<ITravelUIService>(this);
            container.BindInstance<ISelect2dUIService>(this);
            container.BindInstance<IRandom>(new SeededRandom(7));
            var points = Recorder.Create<IPointsOfInterestSystem>([]);
            Recorder.Of(points).Answers["get_PointsOfInterest"] = _ => _points;
            container.BindInstance(points);
            container.BindInstance(PointsOfInterestSettingsAssets.PointsOfInterest());
        });
    }

    public void Dispose()
    {
        _screen.Dispose();
        Directory.Delete(_textsFolder, recursive: true);
    }

    private MapUtils Utils => _screen.Resolve<MapUtils>();

    private PrestigeMenu OpenTheMap()
    {
        var controller = _screen.Controller<PrestigeMenuController>();
        controller.ShowMenu();
        _screen.Advance(0.5);
        return (PrestigeMenu)controller.View;
    }

    private MapRegionMarker Region(string id) => Utils.Map.FindFixed(eMapMarkerType.Region).OfType<MapRegionMarker>().Single(r => r.Id == id);

    private string[] Looks() =>
    [
        .. Utils.Map.FindFixed(eMapMarkerType.Region).OfType<MapRegionMarker>().Select(r => !r.SceneObject.ActiveSelf ? "Hidden"
            : r.CurrentContent!.ActiveSelf ? "Current" : r.CompletedContent!.ActiveSelf ? "Completed" : r.NextContent!.ActiveSelf ? "Next" : "Locked"),
    ];

    [Fact]
    public void The_map_shows_each_region_in_its_state_and_only_the_next_and_locked_ones_open_their_details()
    {
        _completed.Add("CITY_00");
        OpenTheMap();
        Assert.Equal(["Current", "Next", "Locked", "Locked"], Looks());
        Assert.False(Region("CITY_01").IsClickable);
        Assert.All(Region("CITY_01").Buttons, b => Assert.False(b.Interactable));
        _screen.Tap("CITY_02" + MapRegionMarker.ButtonSuffix);
        _screen.Advance(0.5);
        var info = (PrestigeInfoMenu)_screen.Controller<PrestigeInfoMenuController>().View;
        Assert.True(info.IsVisible);
        Assert.Equal("CITY_02", info.Model!.CityID);

        // after the journey the first village is completed and shows its tithe, one item per resource however often shown
        _current = "CITY_02";
        _nextAvailable = null;
        _completed.Add("CITY_01");
        _screen.Controller<PrestigeInfoMenuController>().HideMenuInstantly();
        OpenTheMap();
        OpenTheMap();
        Assert.Equal(["Completed", "Current", "Locked", "Locked"], Looks());
        Assert.Equal(["wood 5 per day", "food 3 per day"], Region("CITY_01").CompletedResources!.Widgets.Select(w => w.Model!.Icon + " " + w.Model.AmountFormatted));
        var windmill = Utils.Map.FindFixed(eMapMarkerType.Location).OfType<MapLocationMarker>().Single(l => l.Id == "WINDMILL");
        Assert.True(windmill.SceneObject.ActiveSelf);
        Assert.Equal(2, windmill.ResourcesList!.Widgets.Count);
        Assert.False(Utils.Map.FindFixed(eMapMarkerType.Location).Single(l => l.Id == "DRAGON_CAVE") is MapLocationMarker { SceneObject.ActiveSelf: true });
        Assert.All(Utils.Map.FindFixed(eMapMarkerType.RegionConnector).OfType<MapRegionConnectorMarker>(), c => Assert.False(c.SceneObject.ActiveSelf));
    }

    /// <summary>
    /// The map closed by its button fades out; shown again at once (as a dungeon battle's return puts it back under the
    /// run's menu), it is drawn whole and answers taps: its close closes it, a region opens its details.
    /// </summary>
    [Fact]
    public void The_map_shown_at_once_after_it_was_closed_is_drawn_and_answers()
    {
        var map = OpenTheMap();
        _screen.StepUntil(() => _screen.CanTap(PrestigeMenu.CloseButtonName), "the map's close button");
        _screen.Tap(PrestigeMenu.CloseButtonName);
        _screen.StepUntil(() => !map.IsVisible, "the map closing");

        var controller = _screen.Controller<PrestigeMenuController>();
        controller.ShowMenuInstantly();
        _screen.Step(2);
        Assert.Equal(1f, map.CanvasGroup!.Alpha);
        _screen.StepUntil(() => _screen.CanTap(PrestigeMenu.CloseButtonName), "the map's close button answering");
        _screen.Tap("CITY_02" + MapRegionMarker.ButtonSuffix);
        _screen.Advance(0.5);
        Assert.True(_screen.Controller<PrestigeInfoMenuController>().View.IsVisible);
        _screen.Controller<PrestigeInfoMenuController>().HideMenuInstantly();
        _screen.StepUntil(() => _screen.CanTap(PrestigeMenu.CloseButtonName), "the map's close button again");
        _screen.Tap(PrestigeMenu.CloseButtonName);
        _screen.StepUntil(() => !map.IsVisible, "the map closing again");
    }

    [Theory]
    [InlineData(0.95f, 0.5f, "Right")]
    [InlineData(0.5f, 0.9f, "Up")]
    [InlineData(0.1f, 0.5f, "Left")]
    [InlineData(0.5f, 0.1f, "Down")]
    public void An_arrow_hides_once_the_map_is_scrolled_that_far(float x, float y, string hidden)
    {
        var arrows = Utils.Map.SceneObject.GetComponentInChildren<MapArrowsWidget>(includeInactive: true)!;
        arrows.Refresh(new Vector2(x, y));
        Assert.Equal([hidden], arrows.Arrows.Where(a => !a!.ActiveSelf).Select(a => a!.Name["Arrow".Length..]));
    }

    [Fact]
    public void Focusing_finds_markers_by_id_scrolls_at_once_with_no_duration_and_logs_only_when_asked()
    {
        OpenTheMap();
        var scroll = Utils.Map.ScrollFrame!;
        Assert.True(Utils.FocusOnMarker("CITY_04", eMapMarkerType.Region, logError: true, duration: 0f));
        Assert.True(scroll.VerticalNormalizedPosition > 0.9f, "the misty region is at the top of the map");
        Assert.True(Utils.FocusOnMarker("CITY_01", eMapMarkerType.Region, logError: true, duration: 0f));
        Assert.True(scroll.VerticalNormalizedPosition < 0.1f, "the first village is at the bottom");
        Assert.False(Utils.FocusOnMarker("POI_NOWHERE", eMapMarkerType.UniqueEvent, logError: false, duration: 0f));
        Assert.DoesNotContain(_screen.Problems, p => p.Contains("POI_NOWHERE", StringComparison.Ordinal));
        Assert.False(Utils.FocusOnMarker("POI_NOWHERE", eMapMarkerType.UniqueEvent, logError: true, duration: 0f));
        Assert.Contains(_screen.Problems, p => p.EndsWith("could not find marker with id = POI_NOWHERE", StringComparison.Ordinal));
        // a kind with no pool spawns nothing
        Assert.Null(Utils.Map.SpawnDynamicMarker(eMapMarkerType.Neighbor));
        Assert.Contains(_screen.Problems, p => p.EndsWith("could not find any pool for markerType = Neighbor", StringComparison.Ordinal));
        Utils.HideAllMarkers();
        Assert.Empty(Utils.Map.FindDynamic(eMapMarkerType.RepeatableEvent));
    }

    /// <summary>
    /// An adventure's marker fills a bar with the share of its expedition done while the expedition runs, frame by
    /// frame as the map ticks, beside its time left; waiting to be started, or done, it shows no bar.
    /// </summary>
    [Fact]
    public void A_point_s_marker_fills_a_bar_while_its_expedition_runs()
    {
        var (state, remaining) = (ePointOfInterestState.Active, 75f);
        var marker = ShowMarker(() => state, () => remaining);
        var bar = marker.ProgressBar!;
        Assert.False(bar.SceneObject.ActiveSelf);

        state = ePointOfInterestState.InProgress;
        _screen.Step();
        Assert.True(bar.SceneObject.ActiveInHierarchy);
        Assert.Equal(0.25f, bar.Value, 3);
        remaining = 25f;
        _screen.Step();
        Assert.Equal(0.75f, bar.Value, 3);

        state = ePointOfInterestState.Completed;
        _screen.Step();
        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.Equal("Claim!", marker.StateText);
    }

    /// <summary>
    /// A tapped point's marker comes to the middle of the map, as far as the map's edges let it, while its point opens:
    /// the shrine in the bay beside the first village, the map opened on the islands.
    /// </summary>
    [Fact]
    public void A_tapped_point_comes_to_the_middle_of_the_map()
    {
        var shrine = WorldMapBuilder.UniquePoints[0].Id;
        _points.Add(Adventure(shrine, ePointOfInterestType.Unique, () => ePointOfInterestState.Active, () => 0f));
        OpenTheMap();
        var scroll = Utils.Map.ScrollFrame!;
        var opened = new Vector2(scroll.HorizontalNormalizedPosition, scroll.VerticalNormalizedPosition);

        _screen.StepUntil(() => _screen.CanTap(MapPointOfInterestMarker.ButtonPrefix + shrine), "the shrine's marker");
        _screen.Tap(MapPointOfInterestMarker.ButtonPrefix + shrine);
        _screen.Advance(PrestigeMenuController.PointFocusSeconds + 0.1);
        var tapped = new Vector2(scroll.HorizontalNormalizedPosition, scroll.VerticalNormalizedPosition);
        Assert.True(Utils.FocusOnMarker(shrine, eMapMarkerType.UniqueEvent, logError: true, duration: 0f));
        var centred = new Vector2(scroll.HorizontalNormalizedPosition, scroll.VerticalNormalizedPosition);

        Assert.True(Vector2.Distance(centred, tapped) < 0.001f, $"the map at {tapped} after the tap, centred on the shrine at {centred}");
        Assert.True(Vector2.Distance(opened, tapped) > 0.1f, $"the map moved from {opened}");
    }

    /// <summary>
    /// Any change of a point told to the open map redraws every marker, whichever point the change names: the shrine,
    /// come onto the map after it opened, shows once the map hears of any point's change.
    /// </summary>
    [Theory]
    [InlineData(nameof(PrestigeMenu.OnPoiActivated))]
    [InlineData(nameof(PrestigeMenu.OnAdventurePoiDismissed))]
    [InlineData(nameof(PrestigeMenu.OnAdventurePoiStarted))]
    [InlineData(nameof(PrestigeMenu.OnPoiProgressFinished))]
    [InlineData(nameof(PrestigeMenu.OnPoiClaimed))]
    [InlineData(nameof(PrestigeMenu.OnDungeonPoiFinalized))]
    public void Any_change_of_a_point_redraws_every_marker_of_the_open_map(string change)
    {
        var map = OpenTheMap();
        var shrine = WorldMapBuilder.UniquePoints[0].Id;
        _points.Add(Adventure(shrine, ePointOfInterestType.Unique, () => ePointOfInterestState.Active, () => 0f));
        _screen.Step();
        Assert.False(_screen.CanTap(MapPointOfInterestMarker.ButtonPrefix + shrine), "a marker shows before the map hears of a change");

        IPointsOfInterestRefreshMenu told = map;
        Action<string> tell = change switch
        {
            nameof(PrestigeMenu.OnPoiActivated) => told.OnPoiActivated,
            nameof(PrestigeMenu.OnAdventurePoiDismissed) => told.OnAdventurePoiDismissed,
            nameof(PrestigeMenu.OnAdventurePoiStarted) => told.OnAdventurePoiStarted,
            nameof(PrestigeMenu.OnPoiProgressFinished) => told.OnPoiProgressFinished,
            nameof(PrestigeMenu.OnPoiClaimed) => told.OnPoiClaimed,
            _ => told.OnDungeonPoiFinalized,
        };
        tell("POI_ELSEWHERE");
        _screen.StepUntil(() => _screen.CanTap(MapPointOfInterestMarker.ButtonPrefix + shrine), "the shrine's marker after " + change);
    }

    /// <summary>A point away writes its time left on its plate in every unit it still has, days down to seconds.</summary>
    [Fact]
    public void A_point_s_plate_writes_the_time_left_in_every_unit()
    {
        var marker = ShowMarker(() => ePointOfInterestState.InProgress, () => 3725f);

        // the map's texts here carry only the points' sheet, so the units read as their keys
        const string written = "1CM_HOUR_SHORT 2CM_MINUTE_SHORT 5CM_SECOND_SHORT";
        Assert.Equal(written, marker.StateText);
        Assert.Equal(written, marker.StateLabel!.Value);
    }

    /// <summary>An adventure of 100 seconds on the map, in the state and with the time left the test gives as it goes.</summary>
    private MapPointOfInterestMarker ShowMarker(Func<ePointOfInterestState> state, Func<float> remaining, string pin = "adventure")
    {
        var point = Adventure("POI_SHRINE", ePointOfInterestType.Repeatable, state, remaining, pin);
        OpenTheMap();
        var marker = (MapPointOfInterestMarker)Utils.Map.SpawnDynamicMarker(eMapMarkerType.RepeatableEvent)!;
        marker.SetData(point, _ => { });
        marker.Show();
        _screen.Step();
        return marker;
    }

    /// <summary>An adventure of 100 seconds of that kind, in the state and with the time left the test gives as it goes.</summary>
    private static IPointOfInterestAdventureController Adventure(string id, ePointOfInterestType type, Func<ePointOfInterestState> state, Func<float> remaining,
        string pin = "adventure")
    {
        var journal = new List<string>();
        var statics = Recorder.Create<IPointOfInterestStaticModel>(journal);
        Recorder.Of(statics).Answers["get_Id"] = _ => id;
        Recorder.Of(statics).Answers["get_Type"] = _ => type;
        Recorder.Of(statics).Answers["get_Pin"] = _ => pin;
        var model = Recorder.Create<IPointOfInterestAdventureModel>(journal);
        Recorder.Of(model).Answers["get_StaticModel"] = _ => statics;
        Recorder.Of(model).Answers["get_State"] = _ => state();
        Recorder.Of(model).Answers["get_TotalTime"] = _ => 100f;
        Recorder.Of(model).Answers["get_RemainingTime"] = _ => remaining();
        var point = Recorder.Create<IPointOfInterestAdventureController>(journal);
        Recorder.Of(point).Answers["get_Model"] = _ => model;
        Recorder.Of(point).Answers["get_AdventureModel"] = _ => model;
        return point;
    }

    /// <summary>
    /// A pooled point's marker draws the pin its configured pin id names (a dungeon's door, an adventure's banner),
    /// whatever kind of point it is; a pin id the settings do not know (letter case counts) leaves the marker without
    /// a pin, and says so.
    /// </summary>
    [Theory]
    [InlineData("dungeon", MapSpriteNames.PoiDungeon)]
    [InlineData("adventure", MapSpriteNames.PoiAdventure)]
    [InlineData("Dungeon", null)]
    public void A_point_s_marker_draws_the_pin_its_configured_pin_id_names(string pin, string? sprite)
    {
        var marker = ShowMarker(() => ePointOfInterestState.Active, () => 0f, pin);

        var image = marker.PinImage!;
        Assert.Equal(sprite, image.SceneObject.ActiveSelf ? image.GetComponent<KitSprite>()!.spriteName : null);
        Assert.Equal(sprite == null ? 1 : 0, _screen.Problems.Count(p => p.EndsWith("could not find prefab por pin id = " + pin, StringComparison.Ordinal)));
        Assert.Equal("New!", marker.StateText);
    }

    /// <summary>A point handed to a marker in a state the map never shows is logged by its state's name, and the marker's
    /// plate and bar keep what they showed.</summary>
    [Theory]
    [InlineData(ePointOfInterestState.Inactive)]
    [InlineData(ePointOfInterestState.Unknown)]
    public void A_point_s_marker_given_an_unexpected_state_logs_it_and_keeps_its_looks(ePointOfInterestState unexpected)
    {
        var marker = ShowMarker(() => ePointOfInterestState.Active, () => 0f);
        Assert.Equal("New!", marker.StateText);

        marker.SetData(Adventure("POI_GONE", ePointOfInterestType.Repeatable, () => unexpected, () => 0f), _ => { });

        Assert.Single(_screen.Problems, p => p.EndsWith("unhandled state " + unexpected, StringComparison.Ordinal));
        Assert.Equal("New!", marker.StateText);
        Assert.Equal("New!", marker.StateLabel!.Value);
        Assert.False(marker.ProgressBar!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The plate's words come from the texts in the language shown, and follow a change of language on the next frame.
    /// </summary>
    [Theory]
    [InlineData("EN", "New!", "Claim!")]
    [InlineData("XX", "Fresh", "Collect")]
    public void A_point_s_marker_says_new_or_claim_in_the_words_of_the_texts(string language, string waiting, string done)
    {
        var state = ePointOfInterestState.Active;
        var marker = ShowMarker(() => state, () => 0f);
        Assert.Equal("New!", marker.StateText);
        Assert.True(_texts.SetLanguage(language));
        _screen.Step();
        Assert.Equal(waiting, marker.StateText);
        Assert.Equal(waiting, marker.StateLabel!.Value);
        state = ePointOfInterestState.Completed;
        _screen.Step();
        Assert.Equal(done, marker.StateText);
        Assert.Equal(done, marker.StateLabel!.Value);
    }

    /// <summary>
    /// The return from a dungeon battle looks for the dungeon's point as a repeatable one first, then as a unique one:
    /// either is found without a word, and a point on neither is logged once.
    /// </summary>
    [Fact]
    public void A_point_s_marker_is_found_as_either_kind_and_a_point_on_neither_is_logged()
    {
        OpenTheMap();
        var spawned = (MapBaseMarker)Utils.Map.SpawnDynamicMarker(eMapMarkerType.RepeatableEvent)!;
        spawned.Id = "DUNGEON_A";
        Assert.True(Utils.FocusOnEventMarker("DUNGEON_A"));
        Assert.True(Utils.FocusOnEventMarker(WorldMapBuilder.UniquePoints[0].Id));
        Assert.DoesNotContain(_screen.Problems, p => p.Contains("could not find marker with id", StringComparison.Ordinal));

        Assert.False(Utils.FocusOnEventMarker("DUNGEON_GONE"));
        Assert.Single(_screen.Problems, p => p.EndsWith("could not find marker with id = DUNGEON_GONE", StringComparison.Ordinal));
    }

    [Fact]
    public void A_free_slot_is_one_of_the_regions_slots_not_in_use_and_none_once_all_are()
    {
        var used = new List<string>();
        for (var i = 0; i < WorldMapBuilder.SlotOffsets.Length; i++)
        {
            var slot = Utils.GetRandomFreeSlotInCity("CITY_02", eMapMarkerType.RepeatableEvent, used);
            Assert.NotNull(slot);
            Assert.StartsWith("CITY_02_SLOT_", slot, StringComparison.Ordinal);
            Assert.DoesNotContain(slot, used);
            used.Add(slot);
        }
        Assert.Null(Utils.GetRandomFreeSlotInCity("CITY_02", eMapMarkerType.RepeatableEvent, used));
        Assert.Null(Utils.GetRandomFreeSlotInCity("CITY_99", eMapMarkerType.RepeatableEvent, []));
        Assert.Contains(_screen.Problems, p => p.EndsWith("could not find marker for city with id = CITY_99!", StringComparison.Ordinal));
    }

    [Fact]
    public void The_details_show_as_many_unlocks_as_they_have_widgets_and_travel_locks_the_world_first()
    {
        OpenTheMap();
        _unlocks = 6;
        _nextAvailable = null;
        var controller = _screen.Controller<PrestigeInfoMenuController>();
        controller.ShowMenu("CITY_02");
        _screen.Advance(0.5);
        var info = (PrestigeInfoMenu)controller.View;
        Assert.Equal(PrestigeMenusBuilder.RegionWidgetsCount, info.RegionWidgets.Count(w => w.SceneObject.ActiveSelf));
        Assert.True(info.NextContent!.ActiveSelf);
        Assert.False(info.NextButton!.Interactable);

        _nextAvailable = "CITY_02";
        _unlocks = 1;
        controller.ShowMenu("CITY_02");
        _screen.Step();
        Assert.Single(info.RegionWidgets, w => w.SceneObject.ActiveSelf);
        Assert.True(info.NextButton.Interactable);
        _screen.Tap(PrestigeInfoMenu.NextButtonName);
        Assert.Equal(["lock", "travel"], _done);

        // a region beyond the villages shows the locked content
        controller.ShowMenu("CITY_04");
        _screen.Step();
        Assert.False(info.NextContent.ActiveSelf);
        Assert.True(info.LockedContent!.ActiveSelf);
    }

    public string GetCurrentNormalRegionId() => _current;

    public string GetRelevantNormalRegionId() => _nextAvailable ?? _current;

    public bool IsCompletedRegion(string regionId) => _completed.Contains(regionId);

    public bool IsCurrentRegion(string regionId) => regionId == _current;

    public bool IsNextAvailableRegion(string regionId) => regionId == _nextAvailable;

    public IVillageMainMenuTitleUIModel GetMainMenuTitleModel() => throw new NotSupportedException();

    public IPrestigeVillageUIModel? GetPrestigeVillageModel(string cityId) => new Village(cityId, this);

    public bool CanPrestige() => false;

    public IEnumerable<IDailyResourceUIModel> GetDailyResources(string generatorId) => [new Resource("wood", "5 per day"), new Resource("food", "3 per day")];

    public IReadOnlyList<string> GetUnlockedLocations => ["WINDMILL"];

    public bool IsLocationUnlocked(string locationId) => locationId == "WINDMILL";

    public string? GetLocationIcon(string locationId) => null;

    void ITravelUIService.TravelToNextCity() => _done.Add("travel");

    public bool IsLocked => _done.Contains("lock");

    public string LockedElementName => "";

    void ISelect2dUIService.Lock() => _done.Add("lock");

    void ISelect2dUIService.Unlock() => _done.Add("unlock");

    private sealed record Resource(string Icon, string AmountFormatted) : IDailyResourceUIModel;

    private sealed record UnlockModel(string Icon) : IRegionUnlockUIModel;

    private sealed class Village(string cityId, MapScreensTests test) : IPrestigeVillageUIModel
    {
        public string CityID => cityId;

        public bool IsNext => cityId == "CITY_02";

        public bool IsNextAvailable => cityId == test._nextAvailable;

        public bool IsCompleted => test._completed.Contains(cityId);

        public string CityNameLocalized => cityId;

        public string DescLocalized => "";

        public IReadOnlyList<IRegionUnlockUIModel> RegionUnlocks { get; } = [.. Enumerable.Range(0, test._unlocks).Select(i => new UnlockModel("icon_unlock_" + i))];
    }
}
