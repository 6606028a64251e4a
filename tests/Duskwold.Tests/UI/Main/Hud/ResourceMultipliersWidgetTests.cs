/*
 * Tests the footer's multipliers widget against one fake that serves as models service, menu
 * model, menu and unlock service, and apart from that the model that writes the gems multiplier's
 * time. Widget builds and initializes the view without reading a model. A test then sets the
 * fake's state, calls Refresh, and calls Tick where time labels matter. The fake counts its reads
 * in Reads, which lets tests prove that a hidden widget asks for nothing.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Modules.GemsMultiplier.Domain;
using Duskwold.Modules.GemsMultiplier.Persistence;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.ResourceMultipliers.Services;
using Duskwold.UI.Screens.ResourceMultipliers.Views;

namespace Duskwold.Tests.UI.Main.Hud;

public sealed class ResourceMultipliersWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Multipliers _multipliers = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A timed card the test sets; the footer reads only whether it runs and its time.</summary>
    private sealed class Timed : IGemsMultiplierUIModel, IVideoMultiplierUIModel
    {
        public bool IsMultiplierActive { get; set; }

        public float RemainingTime { get; set; }

        /// <summary>
        /// Built from the raw number, so a label shows which card it came from: 120 gives "120 s".
        /// </summary>
        public string TimeFormatted => RemainingTime + " s";

        public float CurrentMultiplier => 2f;

        public float MaxMultiplier => 2f;

        public string MaxMultiplierBonusFormatted => "x2";

        public string MaxVideoMultiplierBonusFormatted => "x2";

        public float TimeProgress => 0f;

        public string TimeToAddFormatted => "";

        public int ActivationCost => 0;

        public bool HasNoAds => false;

        public int VideosToReward => 0;

        public int CurrentSeenVideos => 0;

        public bool CanClaimReward => false;

        public bool HasClaimedReward => false;

        public IEnumerable<KeyValuePair<string, int>> Rewards => [];

        public int SecondsUntilNextDay => 0;
    }

    /// <summary>The models the widget reads (counted), the unlock it asks and the menu a tap opens.</summary>
    private sealed class Multipliers : IResourceMultipliersUIModelsService, IResourceMultipliersMenuUIModel, IResourceMultipliersMenu, IGameplayFeaturesUIService
    {
        /// <summary>
        /// Counts calls of GetResourceMultipliersMenuUIModel, not reads of the properties on the
        /// model it returns.
        /// </summary>
        public int Reads { get; private set; }

        public int MenusShown { get; private set; }

        public bool IsVideoMultiplierUnlocked { get; set; } = true;

        public bool IsBardUnlocked => false;
        public bool AreRotatingEventsUnlocked => false;

        /// <summary>
        /// True for either timed card or for OtherActive, which stands for a multiplier that has no
        /// time to show.
        /// </summary>
        public bool IsMultiplierActive => VideoMultiplierUIModel.IsMultiplierActive || GemsMultiplierUIModel.IsMultiplierActive || OtherActive;

        public bool OtherActive { get; set; }

        public string CurrentMultiplierFormatted { get; set; } = "x2";

        public string AvailableMultiplierFormatted { get; set; } = "x3";

        public eVideoMultiplierWidgetState WidgetCurrentState { get; set; }

        public Timed Video { get; } = new();

        public Timed Gems { get; } = new();

        public IVideoMultiplierUIModel VideoMultiplierUIModel => Video;

        public IGemsMultiplierUIModel GemsMultiplierUIModel => Gems;

        /// <summary>
        /// Null here and for the manager model, so a path that used either one would throw in these
        /// tests.
        /// </summary>
        public ICastleMultiplierUIModel CastleMultiplierUIModel => null!;

        public IManagerMultiplierUIModel ManagerMultiplierUIModel => null!;

        public eResourceMultipliersSpeedState ResourceMultipliersSpeedState => eResourceMultipliersSpeedState.GOOD;

        public IResourceMultipliersMenuUIModel GetResourceMultipliersMenuUIModel()
        {
            Reads++;
            // The fake is its own model, so a state set after this call is seen by a widget that
            // keeps the model.
            return this;
        }

        public void ShowMenu() => MenusShown++;

        public bool IsWitchUnlocked => true;

        public bool IsShopSectionJewelsUnlocked => true;

        public bool IsShopSectionMineUnlocked => true;

        public bool IsMineUnlocked => true;

        public bool IsCastleUnlocked => true;

        public bool IsFreeChestUnlocked => false;

        public bool AreManagersUnlocked => true;

        public bool AreHeroesUnlocked => true;

        public bool IsMenuAvailable(string menuId) => true;

        public bool IsManagerUnlocked(string inAppId) => true;

        public bool IsShopOfferUnlocked(string inAppId) => true;

        public bool IsGachaBuildingUnlocked() => true;
    }

    /// <summary>
    /// Stops after Initialize, without a refresh, so Reads is still 0 and the widget has no model.
    /// Tests that count reads or check the time before a first model rely on this.
    /// </summary>
    private ResourceMultipliersMainMenuWidget Widget()
    {
        var canvas = _ui.Scene.CreateRectRoot("Footer");
        var widget = ResourceMultipliersView.Build(canvas, Vector2.Zero);
        var container = new DiContainer(_ui.Engine.ProjectContainer);
        container.BindInstance<IResourceMultipliersUIModelsService>(_multipliers);
        container.BindInstance<IResourceMultipliersMenu>(_multipliers);
        container.BindInstance<IGameplayFeaturesUIService>(_multipliers);
        container.InjectHierarchy(canvas);
        widget.Initialize();
        return widget;
    }

    /// <summary>
    /// The first two rows swap the times, so the label must follow the shorter one and not a fixed
    /// card. In the third both read "200 s", so which card wins a tie is left to the next test.
    /// </summary>
    [Theory]
    [InlineData(120f, 300f, "120 s")]
    [InlineData(300f, 120f, "120 s")]
    [InlineData(200f, 200f, "200 s")]
    public void With_both_timed_multipliers_running_the_labels_show_the_one_that_ends_first(float video, float gems, string shown)
    {
        var widget = Widget();
        (_multipliers.Video.IsMultiplierActive, _multipliers.Video.RemainingTime) = (true, video);
        (_multipliers.Gems.IsMultiplierActive, _multipliers.Gems.RemainingTime) = (true, gems);
        widget.Refresh();
        widget.Tick(0.1f);
        Assert.All(widget.TimeLabels, l => Assert.Equal(shown, l.Value));
    }

    [Theory]
    [InlineData(200f, 200f, false)]
    [InlineData(199f, 200f, true)]
    public void On_equal_times_the_gems_multiplier_wins(float video, float gems, bool videoShown)
    {
        _multipliers.Video.IsMultiplierActive = _multipliers.Gems.IsMultiplierActive = true;
        (_multipliers.Video.RemainingTime, _multipliers.Gems.RemainingTime) = (video, gems);
        // Compares the objects themselves, as two cards with 200 s can't be told apart by text.
        // One second less, 199 against 200, is enough for the video card.
        Assert.Same(videoShown ? _multipliers.Video : _multipliers.Gems, ResourceMultipliersMainMenuWidget.Shortest(_multipliers));
    }

    /// <summary>
    /// Both cards have a time, but one isn't running. In the second row the idle video card has 30
    /// s, less than the 40 s of the gems card, and must still be passed over.
    /// </summary>
    [Theory]
    [InlineData(true, false, "30 s")]
    [InlineData(false, true, "40 s")]
    public void With_one_timed_multiplier_running_the_labels_show_its_time(bool video, bool gems, string shown)
    {
        var widget = Widget();
        (_multipliers.Video.IsMultiplierActive, _multipliers.Video.RemainingTime) = (video, 30f);
        (_multipliers.Gems.IsMultiplierActive, _multipliers.Gems.RemainingTime) = (gems, 40f);
        widget.Refresh();
        widget.Tick(0.1f);
        Assert.All(widget.TimeLabels, l => Assert.Equal(shown, l.Value));
    }

    [Fact]
    public void Another_kind_of_multiplier_running_leaves_the_time_labels_as_they_were()
    {
        var widget = Widget();
        // The widget counts as active although neither timed card runs, so there is no time to
        // write.
        _multipliers.OtherActive = true;
        // A marker text: if the refresh or the tick wrote anything here, even an empty text, the
        // last assertion would fail.
        widget.TimeLabels[0].Value = "before";
        widget.Refresh();
        widget.Tick(0.1f);
        Assert.True(widget.IsMultiplierActive);
        Assert.Equal("before", widget.TimeLabels[0].Value);
    }

    [Fact]
    public void Force_hidden_while_unlocked_it_is_off_and_reads_no_model()
    {
        var widget = Widget();
        widget.SetForceHidden(true);
        Assert.False(widget.IsVisible);
        Assert.False(widget.VisibleContent!.ActiveSelf);
        // Hiding must not cost a read. With no model taken, IsMultiplierActive is false as well.
        Assert.Equal(0, _multipliers.Reads);
        Assert.False(widget.IsMultiplierActive);
        widget.SetForceHidden(false);
        Assert.True(widget.IsVisible);
        // The release alone takes the model, exactly once, without a call of Refresh.
        Assert.Equal(1, _multipliers.Reads);
    }

    [Fact]
    public void While_the_video_multiplier_is_locked_it_stays_hidden_whatever_the_footer_asks()
    {
        // Set before the widget is built, so it is locked from Initialize on; neither the release
        // nor the refresh may then show it or read a model.
        _multipliers.IsVideoMultiplierUnlocked = false;
        var widget = Widget();
        widget.SetForceHidden(false);
        widget.Refresh();
        Assert.False(widget.IsVisible);
        Assert.Equal(0, _multipliers.Reads);
    }

    [Theory]
    [InlineData(eVideoMultiplierWidgetState.HAS_NOTHING_ACTIVE, "NothingActive", "x3")]
    [InlineData(eVideoMultiplierWidgetState.MULTIPLIER_AVAILABLE, "MultiplierAvailable", "x3")]
    [InlineData(eVideoMultiplierWidgetState.ACTIVE, "Active", "old")]
    [InlineData(eVideoMultiplierWidgetState.PERMANENT, "Permanent", "old")]
    public void Each_state_shows_its_own_content_and_only_the_idle_states_write_the_multiplier_to_start(eVideoMultiplierWidgetState state, string shown, string available)
    {
        var widget = Widget();
        _multipliers.WidgetCurrentState = state;
        // Marks the labels, so that a state which must not write them is seen to leave "old" in
        // place.
        widget.AvailableMultiplierLabels.ForEach(l => l.Value = "old");
        widget.Refresh();
        var contents = new[] { widget.NothingActiveContent!, widget.MultiplierAvailableContent!, widget.ActiveContent!, widget.PermanentContent! };
        // Collects the names of the contents that are on, so one too many fails just as a missing
        // one does.
        Assert.Equal([shown], contents.Where(c => c.ActiveSelf).Select(c => c.Name));
        Assert.All(widget.AvailableMultiplierLabels, l => Assert.Equal(available, l.Value));
        // The current multiplier is written in all four states, unlike the available one above.
        Assert.All(widget.MultiplierLabels, l => Assert.Equal("x2", l.Value));
    }

    [Fact]
    public void A_state_outside_the_four_is_logged_and_shows_no_content()
    {
        var widget = Widget();
        // A cast gives an enum value that matches none of the four known states.
        _multipliers.WidgetCurrentState = (eVideoMultiplierWidgetState)7;
        widget.Refresh();
        Assert.Contains("#ResourceMultiplierMainMenuWidget# State 7 not supported", _ui.Errors);
        Assert.False(widget.NothingActiveContent!.ActiveSelf || widget.MultiplierAvailableContent!.ActiveSelf
            || widget.ActiveContent!.ActiveSelf || widget.PermanentContent!.ActiveSelf);
    }

    [Fact]
    public void Timers_wait_for_a_first_model_and_a_tap_opens_the_multipliers_menu()
    {
        _multipliers.WidgetCurrentState = eVideoMultiplierWidgetState.ACTIVE;
        var widget = Widget();
        // The state is already ACTIVE, but no refresh has brought a model yet, so the active
        // content must stay off and the call must not fail.
        widget.RefreshTimerVisibility();
        Assert.False(widget.ActiveContent!.ActiveSelf);
        widget.Button!.onClick.Invoke();
        Assert.Equal(1, _multipliers.MenusShown);
    }

    /// <summary>
    /// A gems multiplier whose clock doesn't run: Tick does nothing, so the time is whatever the
    /// test sets.
    /// </summary>
    private sealed class GemsMultiplier : IGemsMultiplierService
    {
        public float RemainingTime { get; set; }

        /// <summary>
        /// Follows from the time: above 0 it runs at the full multiplier, and at 0 it is idle with
        /// a multiplier of 1.
        /// </summary>
        public bool IsMultiplierActive => RemainingTime > 0;

        public float CurrentMultiplier => IsMultiplierActive ? MaxMultiplier : 1f;

        /// <summary>
        /// The full length against which progress is measured, in the same unit as RemainingTime.
        /// </summary>
        public int MaxTime => 3600;

        public float MaxMultiplier => 2f;

        public bool CanActivate => !IsMultiplierActive;

        public int ActivationCost => 100;

        public void Enable()
        {
        }

        public void Disable()
        {
        }

        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        public void Tick(float deltaTime)
        {
        }

        public void TryAddTime()
        {
        }

        public void Load(GemsMultiplierSaveModel? saveModel)
        {
        }

        public GemsMultiplierSaveModel Save() => new();
    }

    /// <summary>The time is asked every frame: each whole second shows as it comes, and a fraction within one keeps the text.</summary>
    [Fact]
    public void A_timed_model_writes_each_second_as_the_time_runs_down()
    {
        // Seconds are rounded up: 90.2 becomes 91, written as 1 minute 31.
        var gems = new GemsMultiplier { RemainingTime = 90.2f };
        // No texts are passed in, so the units appear as their keys, such as CM_SECOND_SHORT.
        var model = new GemsMultiplierUIModel(gems, null);
        var seen = new List<string> { model.TimeFormatted };
        // 90.1 still rounds up to 91 and keeps the text, 89.9 gives 90 and 89.0 stays 89. The
        // minutes drop out below one minute: 0.4 shows as 1 second, and 0 appears just when the
        // time is really over.
        foreach (var remaining in new[] { 90.1f, 89.9f, 89.0f, 0.4f, 0f })
        {
            gems.RemainingTime = remaining;
            seen.Add(model.TimeFormatted);
        }

        Assert.Equal(
            ["1CM_MINUTE_SHORT 31CM_SECOND_SHORT", "1CM_MINUTE_SHORT 31CM_SECOND_SHORT", "1CM_MINUTE_SHORT 30CM_SECOND_SHORT",
                "1CM_MINUTE_SHORT 29CM_SECOND_SHORT", "1CM_SECOND_SHORT", "0CM_SECOND_SHORT"],
            seen);
        // 900 of the 3600 seconds in MaxTime is a quarter, so progress is the share that remains
        // and not the share used up.
        Assert.Equal(0.25f, new GemsMultiplierUIModel(new GemsMultiplier { RemainingTime = 900f }, null).TimeProgress);
    }
}
