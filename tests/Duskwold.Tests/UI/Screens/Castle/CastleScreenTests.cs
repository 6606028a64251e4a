using System.Numerics;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Framework.Audio;
using Duskwold.Server.Model;
using Duskwold.TestSupport;
using Duskwold.Tests.UI.Screens.Heroes;
using Duskwold.UI.Screens.Heroes.Installer;
using Duskwold.Tests.Modules.Castle;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Castle.Installer;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Shell.Camera;

namespace Duskwold.Tests.UI.Screens.Castle;

/// <summary>
/// The bare castle screen alone, over the real castle: an indicator floats over each drawn room with its name and tier
/// in the look of its state (or its step's bar and time left), a tap on it opens that room's panel, and the way out
/// leaves the castle.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class CastleScreenTests
{
    /// <summary>A drawn room at a place in the world.</summary>
    private sealed class RoomView(string roomId, Vector3 position) : ICastleRoomSceneView
    {
        public string RoomId => roomId;

        public Vector3 Position => position;

        public void Initialize()
        {
        }

        public void ShowVisual(int tier, string suffix)
        {
        }

        public void RefreshAssignedHero()
        {
        }

        public void Tick(float deltaTime)
        {
        }

        public void Dispose()
        {
        }
    }

    private sealed class Castle : IDisposable
    {
        public Castle(bool window = false, Action<DuskwoldGameStaticModel>? configure = null, Action<Duskwold.Engine.Injection.DiContainer>? bind = null)
        {
            Screen = new ScreenFixture(window);
            World = new CastleWorld(engine: Screen.Engine, configure: configure);
            World.Scene.Open = true;
            World.Scene.Views.Add(new RoomView("THRONE_ROOM", new Vector3(0f, -1f, 0f)));
            World.Scene.Views.Add(new RoomView("TAVERN", new Vector3(0f, -5f, 0f)));
            World.System.BindViews();
            // the screens' camera over the window's: the rooms' panels centre on their room and give the zoom back
            var camera = Fake.Of<ICameraService>((nameof(ICameraService.Camera), Screen.Engine.World.MainCamera), (nameof(ICameraService.ZoomFactor), 0.5f),
                (nameof(ICameraService.CenterOn), null), (nameof(ICameraService.ZoomTo), null), (nameof(ICameraService.ShowCamera), null),
                (nameof(ICameraService.HideCamera), null));
            Screen.Show(new HeroScreensSupport.Features(new CastleScreensInstaller(), new HeroScreensInstaller()), World.Heroes.Container, c =>
            {
                c.BindInstance(GameTexts.Load()).AsSingle();
                c.BindInstance(camera).AsSingle();
                c.Bind<IUICameraService>().To<UICameraService>().AsSingle();
                c.BindInstance(Fake.Of<ISoundService>((nameof(ISoundService.PlaySound), new Fake.Answer(a => Hear(a, "sound"))))).AsSingle();
                c.BindInstance(Fake.Of<IUIEventsListener>((nameof(IUIEventsListener.OnButtonClicked), new Fake.Answer(a => Hear(a, "clicked"))),
                    (nameof(IUIEventsListener.OnMenuOpen), null), (nameof(IUIEventsListener.OnMenuClosed), null))).AsSingle();
                CastleScreensSupport.Bind(c, new TestBuilders());
                HeroScreensSupport.BindDependencies(c, new HeroScreensSupport.FakeSelect());
                bind?.Invoke(c);
            });
            Screen.Menus.SwapUIContext(CastleSceneConstants.CASTLE_CONTEXT, true);
            Screen.StepUntil(() => Screen.TryFind(CastleMainMenu.PlatePrefix + "TAVERN") != null, "the rooms' plates");
        }

        public ScreenFixture Screen { get; }

        public CastleWorld World { get; }

        /// <summary>The sounds played and the buttons the tutorials heard clicked, in order ("sound ButtonClick").</summary>
        public List<string> Heard { get; } = [];

        private object? Hear(object?[] arguments, string what)
        {
            Heard.Add(what + " " + arguments[0]);
            return null;
        }

        public void Dispose()
        {
            World.Dispose();
            Screen.Dispose();
        }
    }

    [Fact]
    public async Task Each_drawn_room_has_its_indicator_and_it_opens_its_rooms_panel_in_the_castle()
    {
        using var castle = new Castle();
        var (screen, world) = (castle.Screen, castle.World);
        Assert.Equal(["Throne Room", "Tier 1"], screen.TextsWithin(CastleMainMenu.PlatePrefix + "THRONE_ROOM"));
        Assert.Equal(["Tavern", "Not built"], screen.TextsWithin(CastleMainMenu.PlatePrefix + "TAVERN"));
        Assert.True(screen.Find(CastleMainMenu.PlatePrefix + "THRONE_ROOM").ScreenRect.Y < screen.Find(CastleMainMenu.PlatePrefix + "TAVERN").ScreenRect.Y,
            "the throne room's indicator floats above the tavern's, as the rooms lie");

        // outside the castle's phase an indicator opens nothing; in it, the room's panel
        screen.Tap(CastleMainMenu.PlatePrefix + "TAVERN");
        Assert.False(screen.Menus.IsMenuOpened(CastleRoomMenu.Id));
        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        screen.Tap(CastleMainMenu.PlatePrefix + "TAVERN");
        screen.StepUntil(() => screen.CanTap(CastleRoomMenu.CloseButtonName), "the tavern's panel opening");
        Assert.Equal("Tavern", screen.Find("Title").Text);

        world.Heroes.Currencies.Add("gold", 100);
        screen.Step();
        // the raise goes through the step's tier-up screen, whose button pays it
        screen.Tap(CastleRoomMenu.TierUpButtonName);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Screens.Buildings.Views.TierUpMenu.CloseButtonName), "the tavern's tier-up screen");
        screen.Tap(Duskwold.UI.Screens.Buildings.Views.TierUpMenu.TierUpButtonName);
        screen.StepUntil(() => screen.CanTap(CastleRoomMenu.CloseButtonName), "the tavern's panel again");
        screen.Tap(CastleRoomMenu.CloseButtonName);
        screen.StepUntil(() => screen.TryFind(CastleMainMenu.PlatePrefix + "TAVERN") != null, "the indicators back once the panel closed");
        // building: the tier line gives way to the step's bar with its time left, in at most two units
        Assert.Equal(["Tavern", "1m"], screen.TextsWithin(CastleMainMenu.PlatePrefix + "TAVERN"));
        Assert.NotNull(screen.TryFind("BuildProgress"));
        world.Tick(5.5f);
        screen.Step();
        var left = (int)MathF.Ceiling(world.Room("TAVERN").LevelUpSubController.RemainingTime);
        Assert.InRange(left, 1, 59);
        Assert.Equal(["Tavern", left + "s"], screen.TextsWithin(CastleMainMenu.PlatePrefix + "TAVERN"));
    }

    [Fact]
    public async Task A_rooms_indicator_looks_again_when_a_currency_or_its_room_changes_and_not_otherwise()
    {
        using var castle = new Castle(configure: table => table.castleImprovements = new()
        {
            ["THRONE_BUILDERS"] = new() { id = "THRONE_BUILDERS", room_id = "THRONE_ROOM", levels = [1, 1], bonus_id = "BUILD_SPEED_BONUS", improvement_type = "research",
                bonus_target = "any", bonus_target_type = "ANY", bonus_per_level = [0.05f, 0.1f], levelup_resources = [["gold"], ["gold"]], levelup_costs = [[150], [400]],
                localization_name = "THRONE_BUILDERS_NAME", localization_desc = "THRONE_BUILDERS_DESC" },
        });
        var (screen, world) = (castle.Screen, castle.World);
        var main = (CastleMainMenu)screen.Menus.MainMenu!;
        var plates = main.Plates;
        // a change of the purse reaches the screen as the currencies' event does in the game
        void Add(string currency, double amount)
        {
            world.Heroes.Currencies.Add(currency, amount);
            main.OnCurrencyUpdated(currency, amount, world.Heroes.Currencies.Get(currency));
            screen.Step();
        }
        string Look(string room) => screen.VisibleTree.Single(e => e.Object.Parent == plates[room].SceneObject && e.Object.GetComponent<CastleRoomWorldIndicatorContent>() != null).Name;
        Assert.Equal(nameof(eCastleRoomWorldIndicatorState.NOT_BUILT), Look("TAVERN"));
        // the throne room's next tier and its research are both out of reach: it reads built
        Assert.Equal(nameof(eCastleRoomWorldIndicatorState.BUILT), Look("THRONE_ROOM"));

        world.Heroes.Currencies.Add("gold", 100);
        screen.Step();
        Assert.Equal(nameof(eCastleRoomWorldIndicatorState.NOT_BUILT), Look("TAVERN"));
        main.OnCurrencyUpdated("gold", 100, 100);
        screen.Step();
        Assert.Equal(nameof(eCastleRoomWorldIndicatorState.READY_TO_BUILD), Look("TAVERN"));
        Add("gold", 50);
        Assert.Equal(nameof(eCastleRoomWorldIndicatorState.UPGRADE_AVAILABLE), Look("THRONE_ROOM"));

        // the tier step starts and ends under the indicator: its own look follows the room in the same frame
        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        await world.Room("TAVERN").LevelUpSubController.TryLevelUp();
        screen.Step();
        Assert.Equal(nameof(eCastleRoomWorldIndicatorState.BUILDING), Look("TAVERN"));
        var model = plates["TAVERN"].Model;
        world.Tick(60f);
        screen.Step();
        Assert.Equal(nameof(eCastleRoomWorldIndicatorState.BUILT), Look("TAVERN"));
        Assert.NotSame(model, plates["TAVERN"].Model);
        Add("gold", 450);
        Assert.Equal(nameof(eCastleRoomWorldIndicatorState.RANGE_AVAILABLE), Look("TAVERN"));

        // nothing changing, nothing is worked out again
        model = plates["TAVERN"].Model;
        screen.Step(5);
        Assert.Same(model, plates["TAVERN"].Model);
    }

    [Fact]
    public async Task A_tapped_rooms_indicator_clicks_and_tells_the_tutorials_as_every_button_does()
    {
        using var castle = new Castle();
        var (screen, world) = (castle.Screen, castle.World);
        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        castle.Heard.Clear();

        screen.Tap(CastleMainMenu.PlatePrefix + "THRONE_ROOM");
        screen.StepUntil(() => screen.CanTap(CastleRoomMenu.CloseButtonName), "the throne room's panel opening");

        Assert.Equal(["sound ButtonClick", "clicked " + CastleMainMenu.PlatePrefix + "THRONE_ROOM"], castle.Heard.Take(2));
    }

    [Fact]
    public async Task The_tithe_waits_while_a_tutorial_runs_and_may_show_on_the_bare_castle_screen_once_it_ends()
    {
        var tutorialRunning = true;
        using var castle = new Castle(bind: c =>
            c.BindInstance(Fake.Of<ITutorialsSystem>((nameof(ITutorialsSystem.IsAnyTutorialRunning), new Fake.Answer(_ => tutorialRunning)))).AsSingle());
        var (screen, world) = (castle.Screen, castle.World);
        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        screen.Step(5);
        var offer = (TitheOffer)screen.Resolve<ITitheOffer>();
        Assert.False(offer.IsScreenFree);
        Assert.False(offer.Offer(1));
        Assert.False(screen.Menus.IsMenuOpened(TithePopup.Id));
        tutorialRunning = false;
        Assert.True(offer.IsScreenFree);
        screen.Tap(CastleMainMenu.PlatePrefix + "TAVERN");
        screen.StepUntil(() => screen.CanTap(CastleRoomMenu.CloseButtonName), "the tavern's panel opening");
        Assert.False(offer.IsScreenFree);
    }

    /// <summary>
    /// The tithe's lines: each bar stays empty for a tenth of a second after the popup shows, then fills evenly over a
    /// second while its number counts with it, and both end on the line's amount.
    /// </summary>
    [Fact]
    public void The_tithes_lines_fill_their_bars_and_count_up_evenly_after_a_tenth_of_a_second()
    {
        using var castle = new Castle();
        var popup = ShowTithe(castle.Screen);
        var shown = castle.Screen.Resolve<ICurrencyUIService>();
        var fills = new List<float>();
        for (var frame = 0; frame < 90 && !popup.IsCounted; frame++)
        {
            fills.Add(Fill(popup, 0));
            var line = popup.Resources!.Items[0];
            Assert.Equal(shown.GetAmountFormatted(line.Model!.FinishValue * fills[^1]), line.AmountLabel!.Value);
            castle.Screen.Step();
        }
        Assert.True(popup.IsCounted, "the count-up ended within a second and a half");
        Assert.All(fills.Take((int)(TitheResourceItemWidget.WaitSeconds / EngineDriver.FrameSeconds)), fill => Assert.Equal(0f, fill));
        var counting = fills.SkipWhile(fill => fill == 0f).ToList();
        Assert.All(counting.Zip(counting.Skip(1)), step => Assert.Equal((float)EngineDriver.FrameSeconds / TitheResourceItemWidget.DefaultCountUpSeconds, step.Second - step.First, 3));
        Assert.All(Enumerable.Range(0, 2), line => Assert.Equal(1f, Fill(popup, line)));
        Assert.Equal([shown.GetAmountFormatted(12_500), "40"], popup.Resources!.Items.Select(line => line.AmountLabel!.Value));
    }

    /// <summary>
    /// A day's amount with a fraction (the generators' bonuses give them) ends on the number every other screen writes
    /// for it, the header's among them, not on a number rounded up past what was received.
    /// </summary>
    [Fact]
    public void A_tithe_line_with_a_fraction_ends_on_the_amount_as_the_header_writes_it()
    {
        using var castle = new Castle();
        var screen = castle.Screen;
        var popup = screen.Container.InstantiatePrefab(TithePopup.TemplateName, screen.Menus.SceneObject)!.GetComponent<TithePopup>()!;
        // initialised as its controller initialises it when the game makes it
        popup.Initialize();
        popup.SetData("The tithe", "Accept", new TitheUIModel(1, "The villages pay their dues.", [new("gold", 12.6, "icon_currency_gold")]));
        Assert.True(screen.Menus.ShowMenuInstantly(popup));

        screen.StepUntil(() => popup.IsCounted, "the count-up's end");

        var label = popup.Resources!.Items[0].AmountLabel!.Value;
        Assert.Equal(screen.Resolve<ICurrencyUIService>().GetAmountFormatted(12.6), label);
        Assert.Equal("12", label);
    }

    /// <summary>
    /// The lines wait while the popup opens, so the count is seen whole; asked again while up, they start over from 0.
    /// </summary>
    [Fact]
    public void The_tithes_count_waits_for_the_popup_to_open_and_starts_over_when_asked_again()
    {
        using var castle = new Castle();
        var screen = castle.Screen;
        var popup = screen.Container.InstantiatePrefab(TithePopup.TemplateName, screen.Menus.SceneObject)!.GetComponent<TithePopup>()!;
        // initialised as its controller initialises it when the game makes it
        popup.Initialize();
        var model = new TitheUIModel(1, "The villages pay their dues.", [new("wood", 12_500, "icon_currency_wood")]);
        popup.SetData("The tithe", "Accept", model);
        screen.Menus.ShowMenu(popup);
        for (var frame = 0; frame < 120 && !popup.IsVisible; frame++)
        {
            Assert.Equal(0f, Fill(popup, 0));
            screen.Step();
        }
        Assert.True(popup.IsVisible, "the popup opened");
        Assert.Equal(0f, Fill(popup, 0));
        screen.Advance(TitheResourceItemWidget.WaitSeconds + TitheResourceItemWidget.DefaultCountUpSeconds);
        Assert.True(popup.IsCounted);

        popup.SetData("The tithe", "Accept", model);
        popup.AnimateCount();
        Assert.Equal((0f, false), (Fill(popup, 0), popup.IsCounted));
        screen.Advance(TitheResourceItemWidget.WaitSeconds + TitheResourceItemWidget.DefaultCountUpSeconds / 2f);
        Assert.InRange(Fill(popup, 0), 0.3f, 0.7f);
    }

    /// <summary>A tithe of fewer resources than the last shows only its own lines, and the lines it no longer needs go back to the pool.</summary>
    [Fact]
    public void A_shorter_tithe_shows_only_its_own_lines_and_returns_the_rest_to_the_pool()
    {
        using var castle = new Castle();
        var popup = ShowTithe(castle.Screen);
        popup.SetData("The tithe", "Accept", new TitheUIModel(1, "The villages pay their dues.", [new("stone", 7, "icon_currency_stone")]));
        popup.AnimateCount();
        castle.Screen.StepUntil(() => popup.IsCounted, "the count-up's end");

        Assert.Equal(["7"], popup.Resources!.Items.Select(line => line.AmountLabel!.Value));
        Assert.Equal("7", VisibleElementSearch.FindWithin(castle.Screen.VisibleTree, TitheResourceItemWidget.NamePrefix + "stone", "Amount").Text);
        Assert.Null(castle.Screen.TryFind(TitheResourceItemWidget.NamePrefix + "wood"));
        Assert.Null(castle.Screen.TryFind(TitheResourceItemWidget.NamePrefix + "gold"));
        Assert.Equal(2, popup.Resources.Pool!.PoolSize);
    }

    [ScreenshotFact]
    public void The_tithe_is_drawn_while_its_lines_count_up()
    {
        using var castle = new Castle(window: true);
        ShowTithe(castle.Screen);
        castle.Screen.Advance(TitheResourceItemWidget.WaitSeconds + TitheResourceItemWidget.DefaultCountUpSeconds / 2f);
        castle.Screen.Screenshot("castle", "tithe_counting.png");
    }

    private static float Fill(TithePopup popup, int line) => popup.Resources!.Items[line].Slider!.FillRect!.AnchorMax.X;

    /// <summary>The popup's view alone (its controller grants the tithe, which this screen's world does not hold).</summary>
    private static TithePopup ShowTithe(ScreenFixture screen)
    {
        var popup = screen.Container.InstantiatePrefab(TithePopup.TemplateName, screen.Menus.SceneObject)!.GetComponent<TithePopup>()!;
        // initialised as its controller initialises it when the game makes it
        popup.Initialize();
        popup.SetData("The tithe", "Accept", new TitheUIModel(1, "The villages pay their dues.",
            [new("wood", 12_500, "icon_currency_wood"), new("gold", 40, "icon_currency_gold")]));
        Assert.True(screen.Menus.ShowMenuInstantly(popup));
        return popup;
    }

    [Fact]
    public async Task The_way_out_leaves_the_castle_and_a_second_press_meanwhile_does_nothing()
    {
        using var castle = new Castle();
        var (screen, world) = (castle.Screen, castle.World);
        Assert.True(await world.System.EnterCastleCity(true, CancellationToken.None));
        // the footer's village button asks the castle's UI service (its taps are the main screens' playthrough's)
        var service = screen.Resolve<ICastleUIService>();
        Assert.True(service.IsCastlePhase);

        service.ExitCastle();
        service.ExitCastle();
        screen.Step();

        Assert.False(world.System.IsCastlePhase);
        Assert.False(service.IsCastlePhase);
    }

    [Fact]
    public void A_long_room_name_stays_on_one_line_inside_its_indicator_at_its_type_size()
    {
        using var castle = new Castle(configure: AstralChamberForTavern);
        var screen = castle.Screen;
        screen.Step();
        var label = screen.VisibleTree.Single(e => e.Name == "Title" && e.Text == "Astral Chamber").Object.GetComponent<Duskwold.Engine.UI.Text>()!;

        Assert.Equal(label.FontSize, label.Layout.FontSize);
        Assert.Single(label.Layout.Lines);
        Assert.True(label.PreferredWidth <= label.RectTransform.Rect.Width, $"text {label.PreferredWidth} wide in {label.RectTransform.Rect.Width}");
        var plate = screen.Find(CastleMainMenu.PlatePrefix + "TAVERN").ScreenRect;
        Assert.InRange(plate.Left, 0f, plate.Right);
        Assert.InRange(plate.Right, plate.Left, screen.Engine.World.MainCamera.PixelWidth);
    }

    /// <summary>
    /// The tithe of several days: each line is the daily generators' amount of its currency times the days, in the
    /// order they give them, with its small icon; the description counts the days.
    /// </summary>
    [Fact]
    public void A_tithe_of_three_days_pays_each_daily_amount_three_times_and_says_three_days()
    {
        var daily = new Dictionary<string, double> { ["wood"] = 120, ["gold"] = 12.5 };
        using var castle = new Castle(bind: c => c.BindInstance(Fake.Of<Duskwold.Modules.DailyGenerators.Domain.IDailyGeneratorsSystem>(
            (nameof(Duskwold.Modules.DailyGenerators.Domain.IDailyGeneratorsSystem.GetGeneratedResources), daily))).AsSingle());

        var model = castle.Screen.Resolve<TitheUIModelsService>().GetUIModel(3);

        Assert.Equal([("wood", 360.0, "icon_currency_wood"), ("gold", 37.5, "icon_currency_gold")], model.Rewards.Select(r => (r.Currency, r.FinishValue, r.CurrencyIcon)));
        Assert.All(model.Rewards, r => Assert.Equal(0, r.InitialValue));
        Assert.Equal("The villages send their tithe for 3 day(s):", model.DescLocalized);
    }

    /// <summary>
    /// Picking a hero who advises in a room asks before moving it, naming the room as the castle's screens name it
    /// (by the room's text key, not its id); accepting frees the hero and takes it once.
    /// </summary>
    [Fact]
    public void Moving_a_seated_hero_names_its_room_as_the_castle_does_and_takes_the_hero_once_accepted()
    {
        using var castle = new Castle(configure: table => table.castleRooms!["THRONE_ROOM"].localization_key = "ASTRAL_CHAMBER");
        var (screen, heroes) = (castle.Screen, castle.World.Heroes);
        heroes.Unlocked();
        Assert.True(heroes.System.Assign("WARRIOR", Duskwold.Modules.Heroes.Domain.eHeroAssignment.CastleRoom, "THRONE_ROOM"));
        var picked = 0;

        screen.Resolve<Duskwold.UI.Screens.Heroes.Services.IHeroesUIService>().TrySelectHero("WARRIOR", () => picked++);
        screen.StepUntil(() => screen.CanTap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName), "the question to move the hero");

        Assert.Contains("This hero advises in the Astral Chamber. Move them here?", screen.TextsWithin(Duskwold.UI.Screens.Heroes.Services.HeroesUIService.ReassignPopupName));
        Assert.Equal(0, picked);
        screen.Tap(Duskwold.UI.Shell.Popups.PopupLayer.ConfirmButtonName);
        screen.StepUntil(() => picked > 0, "the hero taken");
        screen.Step(20);
        Assert.Equal(1, picked);
        Assert.Equal(Duskwold.Modules.Heroes.Domain.eHeroAssignment.None, heroes.Hero().Assignment.AssignmentType);
    }

    /// <summary>The tavern under the astral chamber's name, the castle's longest.</summary>
    private static void AstralChamberForTavern(DuskwoldGameStaticModel table) => table.castleRooms!["TAVERN"].localization_key = "ASTRAL_CHAMBER";

    [ScreenshotFact]
    public void The_castle_screen_is_drawn()
    {
        using var castle = new Castle(window: true, configure: AstralChamberForTavern);
        castle.Screen.Step(30);
        Assert.Equal(["Throne Room", "Tier 1"], castle.Screen.TextsWithin(CastleMainMenu.PlatePrefix + "THRONE_ROOM"));
        Assert.Equal(["Astral Chamber", "Not built"], castle.Screen.TextsWithin(CastleMainMenu.PlatePrefix + "TAVERN"));
        castle.Screen.Screenshot("castle", "castle_screen.png");
    }
}
