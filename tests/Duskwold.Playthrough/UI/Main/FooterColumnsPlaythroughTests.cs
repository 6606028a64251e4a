/*
 * Tests the main screen's footer in the first village, first by play and then by rule. The play
 * tests tap columns in a village of their own and follow folding, selection and height. The rule
 * tests share one village through a class fixture; each case builds a temporary column or travel
 * button in the game's scene, refreshes it, reads or presses it and destroys it. For travel
 * buttons, Place answers where the player is and records what was asked, while other services come
 * from the scene's container.
 */
using Duskwold.Content.Scenes;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Footer;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.Hud.Navigation;
using Duskwold.UI.Screens.Map.Views;
using Duskwold.UI.Screens.Quests.Views;
using Duskwold.UI.Shell.Ports;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>
/// The footer's row of columns in the first village, by taps: a column unfolds to its buttons' height and folds to
/// nothing again on a second tap, a tap on another column or anywhere else.
/// </summary>
public sealed class FooterColumnsPlaythroughTests
{
    /// <summary>
    /// The column must already be in the scene, so tests wait for the footer before they ask for
    /// one.
    /// </summary>
    private static FooterFoldableButtonWidget Column(CityTour game, string column) =>
        game.TryFindObject(MainScreensBuilder.FoldableName(column))!.GetComponent<FooterFoldableButtonWidget>()!;

    /// <summary>
    /// The folder's present height, which runs between 0 when folded and ContentHeight when open.
    /// </summary>
    private static float Height(FooterFoldableButtonWidget column) => column.FolderContainer!.RectTransform.SizeDelta.Y;

    /// <summary>
    /// The height of the buttons themselves, which an unfolding column has to reach exactly.
    /// </summary>
    private static float ContentHeight(FooterFoldableButtonWidget column) => column.FoldedContent!.RectTransform.SizeDelta.Y;

    /// <summary>
    /// Steps until the fold or unfold is over, for at most 600 frames; a height read sooner may be
    /// one from the middle of the run.
    /// </summary>
    private static void Settle(CityTour game, FooterFoldableButtonWidget column) =>
        game.StepUntil(() => !column.IsTransitioning, maxFrames: 600, what: column.SceneObject.Name + " settled");

    [Fact]
    public void A_column_unfolds_to_its_buttons_height_and_folds_on_a_second_tap_on_another_column_or_on_a_tap_elsewhere()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity) && game.CanTap(MainScreensBuilder.FoldableName("TRAVEL")), what: "the village's footer");
        var events = game.Loop.Ui.EventSystem;
        var travel = Column(game, "TRAVEL");
        // The folded state has three signs: the flag is off, the folder is inactive and its height
        // is zero.
        Assert.Equal((false, false, 0f), (travel.IsShowing, travel.FolderContainer!.ActiveSelf, Height(travel)));
        Assert.Null(game.TryFind(MainScreensBuilder.CastleButtonName));

        game.Tap(travel.SceneObject.Name);
        // The flag and the face images have changed by the time Tap returns; only the height needs
        // further frames.
        Assert.True(travel.IsShowing);
        Assert.Same(travel.SceneObject, events.CurrentSelected);
        Assert.Equal((true, false), (travel.SelectedImage!.Enabled, travel.DeselectedImage!.Enabled));
        game.Step(2);
        // After two frames the height must lie strictly between the ends, for example 1 to 299 for
        // a content height of 300, which shows that the column grows over time and does not jump
        // open.
        Assert.InRange(Height(travel), 1f, ContentHeight(travel) - 1f);
        Settle(game, travel);
        Assert.Equal(ContentHeight(travel), Height(travel));
        Assert.True(game.CanTap(MainScreensBuilder.CastleButtonName));

        // a second tap on it folds it, over the same run, to nothing
        game.Tap(travel.SceneObject.Name);
        Assert.Equal((false, false, true), (travel.IsShowing, travel.SelectedImage.Enabled, travel.DeselectedImage.Enabled));
        // Folding by a second tap keeps the column selected, so selection does not tell whether a
        // column is open.
        Assert.Same(travel.SceneObject, events.CurrentSelected);
        Settle(game, travel);
        Assert.Equal((0f, false), (Height(travel), travel.FolderContainer.ActiveSelf));

        // another column taken folds the open one
        game.Tap(travel.SceneObject.Name);
        Settle(game, travel);
        var things = Column(game, "INVENTORY");
        game.Tap(things.SceneObject.Name);
        // One tap changes both flags, but each column has its own run, so both are settled before
        // their heights are compared.
        Assert.Equal((false, true), (travel.IsShowing, things.IsShowing));
        Settle(game, travel);
        Settle(game, things);
        Assert.Equal((0f, ContentHeight(things)), (Height(travel), Height(things)));

        // a tap on what takes none (the header's title) folds it too
        game.TapAt(VisibleElementSearch.Centre(game.Find("Title")));
        Assert.False(things.IsShowing);
        // Unlike a second tap on the column, a tap elsewhere also clears the selection.
        Assert.Null(events.CurrentSelected);
        Settle(game, things);
        Assert.Equal(0f, Height(things));

        // a button of the column held longer than a fold lasts still opens what it leads to, which folds the column
        game.Tap(travel.SceneObject.Name);
        Settle(game, travel);
        game.Hold(VisibleElementSearch.Centre(game.Find("FooterButton_PRESTIGE")), 0.5);
        var ui = game.Game<DuskwoldUISystem>()!;
        game.StepUntil(() => ui.IsMenuOpened(PrestigeMenu.Id), maxFrames: 300, what: "the map opened by a held tap");
        // The column is checked only after the map has opened, so the hold has to reach the button
        // before the fold can take it away.
        Assert.False(travel.IsShowing);
    }

    [Fact]
    public void A_tap_on_a_button_of_a_folded_column_unfolds_the_column_first_and_then_lands_on_the_button()
    {
        using var player = new VillagePlayer();
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstHourScript.FirstCity) && game.CanTap("FooterButton_QUESTS"), what: "the village's footer");
        var tasks = Column(game, "OTHERS");
        Assert.False(tasks.IsShowing);
        // A folded column's button cannot be found on the screen, so the tap below depends on the
        // column being unfolded first.
        Assert.Null(game.TryFind("FooterButton_QUESTS"));

        game.Tap("FooterButton_QUESTS");
        var ui = game.Game<DuskwoldUISystem>()!;
        game.StepUntil(() => ui.IsMenuOpened(QuestsMenu.Id), maxFrames: 120, what: "the quests menu");
        // the menu's footer is the secondary bar: the row went, folding the column on its way
        Assert.False(tasks.IsShowing);
    }
}

/// <summary>The rules of the footer's buttons asked of the game's navigation and UI system in a new first village: a
/// column's by the menus it would open, the travel buttons' with the player's place set by hand.</summary>
public sealed class FooterButtonRulesPlaythroughTests(FooterButtonRulesPlaythroughTests.Village village) : IClassFixture<FooterButtonRulesPlaythroughTests.Village>
{
    /// <summary>One first village the table's rows share: a row adds a button of its own and takes it away.</summary>
    public sealed class Village : IDisposable
    {
        private readonly VillagePlayer _player = new();

        /// <summary>
        /// Runs once for the class, so the costly start and the wait for the footer are shared;
        /// cases must therefore remove what they add.
        /// </summary>
        public Village()
        {
            _player.Start();
            Game.StepUntil(() => Game.IsPlayingIn(FirstHourScript.FirstCity) && Game.CanTap(MainScreensBuilder.FoldableName("TRAVEL")), what: "the village's footer");
        }

        public CityTour Game => _player.Game;

        public void Dispose() => _player.Dispose();
    }

    /// <summary>A column of buttons opening <paramref name="menus"/> on the game's screen, refreshed as the footer does.</summary>
    private FooterFoldableButtonWidget RefreshedColumn(params string[] menus)
    {
        var game = village.Game;
        FooterFoldableButtonWidget column = null!;
        // The column is built on the main thread and handed out through the captured local, which
        // relies on OnMainThread returning only when the work is done.
        game.OnMainThread(() =>
        {
            var scene = game.Loop.Scenes.GetSceneByName(StartupContent.GameSceneName)!;
            var root = scene.CreateRectRoot("Column");
            column = root.AddComponent<FooterFoldableButtonWidget>();
            column.Button = new SceneObject("Button", root).AddComponent<DuskwoldButtonBase>();
            column.DeselectedImage = new SceneObject("Face", root).AddComponent<Image>();
            column.EnabledLabel = new SceneObject("EnabledLabel", root);
            column.DisabledLabel = new SceneObject("DisabledLabel", root);
            column.FolderContainer = SceneObject.CreateRect("Folder", root);
            foreach (var menu in menus)
            {
                var button = new SceneObject(menu, column.FolderContainer).AddComponent<DuskwoldButtonBase>();
                column.Buttons.Add(new FooterFoldableButtonWidget.ColumnButton(menu, OpenMenuButtonWidget.On(button, menu, menu)));
            }

            // Injection waits until the loop has added the buttons, so it covers them along with
            // the column; Initialize and Refresh follow in that order, and the tests read the
            // refreshed state.
            scene.Container!.InjectHierarchy(root);
            column.Initialize();
            column.Refresh();
        });
        return column;
    }

    /// <summary>
    /// MINE is in both rows and the first row has no button that takes a tap, so in the second it
    /// is INVENTORY that opens the column.
    /// </summary>
    [Theory]
    [InlineData(new[] { "MINE", "FRIENDS", "WITCH_DECK" }, false)]
    [InlineData(new[] { "MINE", "INVENTORY" }, true)]
    public void A_column_takes_a_tap_while_any_of_its_buttons_would_and_is_greyed_with_its_locked_caption_while_none_would(string[] menus, bool opens)
    {
        var column = RefreshedColumn(menus);
        // Names are compared in order once the footer prefix is removed, which confirms that the
        // column holds just the menus asked for.
        Assert.Equal(menus, column.Buttons.Select(b => b.Widget.SceneObject.Name.Replace("FooterButton_", "", StringComparison.Ordinal)));
        // Settles the premise first, that some button takes a tap or none does; the column's own
        // button, captions and greying must then agree with it.
        Assert.Equal(opens, column.Buttons.Any(b => b.Widget.Button!.Interactable));
        Assert.Equal(opens, column.Button!.Interactable);
        Assert.Equal((opens, !opens), (column.EnabledLabel!.ActiveSelf, column.DisabledLabel!.ActiveSelf));
        Assert.Equal(opens ? 0f : 1f, column.DeselectedImage!.Desaturation);
        // The column is disposed before its object is destroyed, on the main thread, to take it
        // out of the village that later cases use.
        village.Game.OnMainThread(() =>
        {
            column.Dispose();
            column.SceneObject.Destroy();
        });
    }

    /// <summary>Where the player is, set by hand, and what the travel buttons asked of it.</summary>
    private sealed class Place : ICityUIService, ICastleUIService, IRotatingEventEntrance
    {
        public bool IsCurrentCityEvent { get; set; }
        public bool IsCastlePhase { get; set; }
        public bool HasActiveEvent { get; set; }
        /// <summary>
        /// Requests in the order they came; the tests compare the whole list, so a missing, extra
        /// or different call fails.
        /// </summary>
        public List<string> Asked { get; } = new();

        /// <summary>
        /// Derived from the event flag, so the city id and IsCurrentCityEvent cannot disagree.
        /// </summary>
        public string CurrentCityId => IsCurrentCityEvent ? "CITY_50" : "CITY_01";
        public IReadOnlyList<string> CurrentCityResources => [];
        public string GetCityNameLocalized(string cityId) => cityId;
        public int SecondsUntilNextTithe => 0;
        public void ExitCastle() => Asked.Add("exit the castle");
        public void ShowOrRefreshRoomMenu(string roomId) => Asked.Add("a room");
        /// <summary>
        /// Throws where the other actions are recorded, so a button that tried to upgrade a room
        /// would not pass for one that asked for nothing.
        /// </summary>
        public Task UpgradeRoom(string roomId, Action<bool>? callback = null) => throw new NotSupportedException();
        public void UpgradeImprovement(string improvementId) => Asked.Add("an improvement");
        public bool FreeSeat(string roomId) => false;
        public void TryDismissNotifications(string roomId) => Asked.Add("the room's notices");
        public void EnterEvent() => Asked.Add("enter the event");
        public void ExitEvent() => Asked.Add("exit the event");
        public float ActiveEventRemainingTime => 0f;
        public string GetMilestoneRewardSprite(string rewardType, string internalId) => "";
    }

    /// <summary>A travel button of <typeparamref name="TWidget"/> on the game's screen, with the game's navigation and
    /// UI system but the player's place given by <paramref name="place"/>; refreshed, then pressed as its button would.</summary>
    private (bool Interactable, List<string> Asked, string Logged) Press<TWidget>(Place place) where TWidget : NavigationButtonWidget, new()
    {
        var game = village.Game;
        // The village's output grows from case to case; remembering its length lets the slice at
        // the end hold only what was logged from here on.
        var before = game.Output.Length;
        var interactable = false;
        game.OnMainThread(() =>
        {
            var scene = game.Loop.Scenes.GetSceneByName(StartupContent.GameSceneName)!;
            var root = scene.CreateRectRoot("TravelButton");
            var widget = root.AddComponent<TWidget>();
            widget.Button = new SceneObject("Button", root).AddComponent<DuskwoldButtonBase>();
            // A container over the scene's own: the three place services resolve to the given
            // Place for this button alone, and the scene's bindings are left as they are for the
            // next case.
            var container = new DiContainer(scene.Container);
            container.BindInstance<ICityUIService>(place);
            container.BindInstance<ICastleUIService>(place);
            container.BindInstance<IRotatingEventEntrance>(place);
            container.InjectHierarchy(root);
            widget.Initialize();
            widget.SubscribeToEvents();
            widget.Refresh();
            // Read after Refresh and before the press, so it reflects the place as given and not
            // anything the click may change.
            interactable = widget.Button.Interactable;
            // Invoking the event directly runs the handler even when the button is not
            // interactable, which is how a case can expect both a disabled button and a request.
            widget.Button.onClick.Invoke();
            widget.Dispose();
            root.Destroy();
        });
        return (interactable, place.Asked, game.Output[before..]);
    }

    /// <summary>
    /// Being in the event's city outranks the castle: with both true the button still leaves the
    /// event. With neither it is disabled, asks for nothing and logs an unsupported case.
    /// </summary>
    [Theory]
    [InlineData(true, false, true, "exit the event")]
    [InlineData(true, true, true, "exit the event")]
    [InlineData(false, true, true, "exit the castle")]
    [InlineData(false, false, false, null)]
    public void The_village_button_leads_out_of_the_events_city_else_out_of_the_castle(bool eventCity, bool castle, bool interactable, string? asked)
    {
        var (taps, calls, logged) = Press<VillageButtonWidget>(new Place { IsCurrentCityEvent = eventCity, IsCastlePhase = castle });
        Assert.Equal(interactable, taps);
        Assert.Equal(asked is null ? [] : [asked], calls);
        // The log line must appear exactly when nothing was asked, so a press that silently does
        // nothing fails, and so does one that both acts and complains.
        Assert.Equal(asked is null, logged.Contains("#FooterButtonWidget_Village# Unsupported case", StringComparison.Ordinal));
    }

    /// <summary>
    /// City and castle pick the request: outside the event's city it enters the event, inside it
    /// leaves the castle, and inside without a castle is unsupported. The running event does not
    /// alter the request in these rows, only whether the button takes a tap: with no event the
    /// first and fifth rows ask the same, but the fifth is disabled.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, true, "enter the event")]
    [InlineData(true, true, false, true, "enter the event")]
    [InlineData(true, true, true, true, "exit the castle")]
    [InlineData(true, false, true, false, null)]
    [InlineData(false, false, false, false, "enter the event")]
    [InlineData(false, true, true, false, "exit the castle")]
    public void The_event_village_button_leads_into_the_running_event_from_the_village_or_back_from_the_castle(bool active, bool castle, bool eventCity,
        bool interactable, string? asked)
    {
        // The arguments go in by name because the row's order, active, castle, event city, differs
        // from that of the village button's cases.
        var (taps, calls, logged) = Press<EventVillageButtonWidget>(new Place { HasActiveEvent = active, IsCastlePhase = castle, IsCurrentCityEvent = eventCity });
        Assert.Equal(interactable, taps);
        Assert.Equal(asked is null ? [] : [asked], calls);
        Assert.Equal(asked is null, logged.Contains("#FooterButtonWidget_EventVillage# Unsupported case", StringComparison.Ordinal));
    }
}
