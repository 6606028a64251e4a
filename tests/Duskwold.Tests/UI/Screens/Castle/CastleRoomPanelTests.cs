/*
 * Drives the castle room's panel by taps and frame steps, then reads the outcome from the screen,
 * from its UI models and from the world beneath. The nested Panel joins a ScreenFixture, a
 * CastleWorld on that fixture's engine and the castle and hero screens installed over the world's
 * heroes container, so gold added in the world shows on the panel. A test may change the static
 * tables or add bindings through two hooks, then opens a room and acts. World.Tick moves a room's
 * job on by seconds, while Step runs screen frames. Disposing the Panel ends both the world and
 * the screen.
 */
using Duskwold.Framework;
using Duskwold.Game.Requirements.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.Heroes.Domain;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Notifications.Domain;
using Duskwold.Modules.Notifications.Services;
using Duskwold.Modules.UserInterface.Domain;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Server.Configuration;
using Duskwold.TestSupport;
using Duskwold.Tests.UI.Screens.Heroes;
using Duskwold.UI.Screens.Heroes.Installer;
using Duskwold.UI.Screens.Heroes.Views;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.Tests.Game;
using Duskwold.Tests.Modules.Castle;
using Duskwold.Tests.Modules.Improvements;
using Duskwold.UI.Screens.Castle.Installer;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Tests.UI.Screens.Castle;

/// <summary>
/// The castle room's panel alone, over the real castle, heroes and currencies: what it says of a room, raising a
/// room through its paid step and its job, and seating and freeing a hero, all by taps.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class CastleRoomPanelTests
{
    /// <summary>The castle's screens on a screen fixture over the castle's test world (the game's texts, real).</summary>
    private sealed class Panel : IDisposable
    {
        /// <param name="configure">The test's own rows, after the panel's.</param>
        /// <param name="bind">The test's own bindings, after the panel's.</param>
        public Panel(bool window = false, Action<Duskwold.Server.Model.DuskwoldGameStaticModel>? configure = null, Action<Duskwold.Engine.Injection.DiContainer>? bind = null)
        {
            // The screen has to exist first, because the world is started on its engine.
            Screen = new ScreenFixture(window);
            World = new CastleWorld(engine: Screen.Engine, configure: table =>
            {
                // Each of the two rooms gets exactly one research, which is what lets tests call
                // Single() on a room's improvements. The gold prices are 150 and 400 for the
                // throne room's two levels and 600 for the tavern's one.
                table.castleImprovements = new()
                {
                    // the throne room's first tier opens one level, its second one more; the tavern's first opens one
                    ["THRONE_BUILDERS"] = ResearchRow("THRONE_BUILDERS", "THRONE_ROOM", [1, 1], "BUILD_SPEED_BONUS", 150, 400),
                    ["TAVERN_HEARTH"] = ResearchRow("TAVERN_HEARTH", "TAVERN", [1], "HERO_REST_SPEED_BONUS", 600),
                };
                // The three lists are matched by index, one entry a rung: the first rung asks for
                // Charm 1 at tier 1 and gives 5%, the last asks for Charm 30 at tier 3 and gives
                // 20%.
                table.castleRoomAdvisors = new()
                {
                ["THRONE_ROOM_ADVISOR"] = new CastleRoomAdvisorGameStaticModel
                {
                    id = "THRONE_ROOM_ADVISOR", room_id = "THRONE_ROOM", attribute = "Charm", bonus_type = "OUTPUT_BONUS", bonus_target = "any",
                    bonus_target_type = "ANY", required_attribute = [1, 15, 30], required_tier = [1, 2, 3], bonus = [0.05f, 0.1f, 0.2f],
                    localization_key = "THRONE_ROOM_ADVISOR",
                },
                };
                // Runs once the rows above are in the table, so a test can index THRONE_BUILDERS
                // or THRONE_ROOM_ADVISOR and change one field, or put a whole new row in its
                // place.
                configure?.Invoke(table);
            }, install: c =>
            {
                HeroScreensSupport.BindScreensOf(c, () => Screen);
                // Bound through a method because the world is built before Screen.Show installs
                // the castle and hero screens; the lookup waits until something asks for the port.
                c.Bind<IOpenScreens>().FromMethod(_ => Screen.Resolve<IOpenScreens>()).AsSingle();
            });
            // Showing the screens over the heroes' container makes them use the same currencies,
            // heroes and research controllers that the tests read and change through World.
            Screen.Show(new HeroScreensSupport.Features(new CastleScreensInstaller(), new HeroScreensInstaller()), World.Heroes.Container, c =>
            {
                c.BindInstance(GameTexts.Load()).AsSingle();
                CastleScreensSupport.Bind(c, Builders);
                HeroScreensSupport.BindDependencies(c, new HeroScreensSupport.FakeSelect());
                bind?.Invoke(c);
            });
        }

        public ScreenFixture Screen { get; }

        /// <summary>
        /// One instance serves both sides: the constructor hands it to the screens' bindings, and
        /// tests set HasAnyBuildJobAvailable on it or read the rooms it noted in Accelerated. As a
        /// property initialiser it is ready before the constructor body runs.
        /// </summary>
        public TestBuilders Builders { get; } = new();

        public CastleWorld World { get; }

        public void Open(string roomId)
        {
            Screen.Controller<CastleRoomMenuController>().ShowOrRefreshMenu(roomId);
            // A close button that answers taps is the sign that the panel is up, so a test may tap
            // straight after Open returns.
            Screen.StepUntil(() => Screen.CanTap(CastleRoomMenu.CloseButtonName), "the room's panel opening");
        }

        /// <summary>Steps until the hero selection has hidden, when it answers its caller.</summary>
        public void WaitForSelectionClosed()
        {
            var selection = Screen.Controller<HeroSelectionPopupController>();
            // Both conditions are needed: a selection that has not begun to hide is not hiding
            // either, so the first one alone could pass while the popup is still open.
            Screen.StepUntil(() => !selection.IsHiding && !Screen.Menus.IsMenuOpened(HeroSelectionPopup.Id), "the hero selection closing");
        }

        /// <summary>
        /// An id that is missing from the improvement table gives null despite the mark, and the
        /// test then fails at its first use of the result.
        /// </summary>
        public ICastleImprovementController Research(string id) => World.Heroes.Container.Resolve<ICastleImprovementsSystem>().Find(id)!;

        /// <summary>Taps the panel's build or raise button and waits for the step's tier-up screen.</summary>
        public TierUpMenu OpenTierUp()
        {
            // Needs a free builder: with every builder busy the tap opens no tier-up screen, and
            // the wait below would not be met. The cast after it holds because the tier-up screen
            // is then the topmost menu.
            Screen.Tap(CastleRoomMenu.TierUpButtonName);
            Screen.StepUntil(() => Screen.CanTap(TierUpMenu.CloseButtonName), "the room's tier-up screen");
            return (TierUpMenu)Screen.Menus.TopmostMenu!;
        }

        /// <summary>
        /// Looked up at each read instead of being kept, so the answer comes from the button on the
        /// screen at that moment.
        /// </summary>
        public DuskwoldButtonBase RaiseButton => Screen.Find(CastleRoomMenu.TierUpButtonName).Object.GetComponent<DuskwoldButtonBase>()!;

        public void Dispose()
        {
            // The world goes first because it runs on the engine that the screen owns.
            World.Dispose();
            Screen.Dispose();
        }
    }

    /// <summary>
    /// The number of prices sets the number of levels. Each price becomes a one-entry resource list
    /// and a one-entry cost list, and the bonus grows by 0.05 a level: prices 150 and 400 give
    /// costs [[150], [400]] and bonuses 0.05 and 0.1. The levels list tells how many levels each
    /// room tier adds, and the callers here keep its sum equal to the number of prices.
    /// </summary>
    private static CastleImprovementGameStaticModel ResearchRow(string id, string room, List<int> levels, string bonus, params float[] gold) => new()
    {
        id = id, room_id = room, levels = levels, bonus_id = bonus, improvement_type = "research", bonus_target = "any", bonus_target_type = "ANY",
        bonus_per_level = [.. gold.Select((_, i) => 0.05f * (i + 1))], levelup_resources = [.. gold.Select(_ => new List<string> { "gold" })],
        levelup_costs = [.. gold.Select(g => new List<float> { g })], localization_name = id + "_NAME", localization_desc = id + "_DESC",
    };

    [Fact]
    public void A_research_is_chosen_on_its_tile_and_bought_by_its_button_until_the_rooms_tier_holds_it()
    {
        // The call log turns each call on the popups port into one line of text, name and
        // arguments together, so the offer can be compared as a whole further down.
        var offers = new List<string>();
        using var panel = new Panel(bind: c => c.BindInstance(CallLog.Create<ICurrencyPopups>(offers)).AsSingle());
        var (screen, world) = (panel.Screen, panel.World);
        var research = panel.Research("THRONE_BUILDERS");
        panel.Open("THRONE_ROOM");
        // the strip: the rank tile first, then the room's research; the rank tile is chosen and the tier panel shows
        Assert.Equal(["Tier 1"], screen.TextsWithin(ImprovementsPoolWidget.RankCellName));
        // a room rises by tiers only: its rank tile marks the tier step as next
        Assert.NotNull(screen.TryFind(ImprovementsPoolWidget.TierUpIconName));
        Assert.Null(screen.TryFind(ImprovementsPoolWidget.LevelUpIconName));
        // A tile shows a dash at level 0 and the number from level 1 on, as the same tile does
        // after the purchase below.
        Assert.Equal(["-"], screen.TextsWithin(ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS"));
        Assert.NotNull(screen.TryFind("LevelUp"));

        screen.Tap(ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS");
        // LevelUp is the tier panel and ImprovementInfo the research's detail. They take each
        // other's place, so one being there is checked along with the other being gone.
        Assert.Null(screen.TryFind("LevelUp"));
        Assert.Equal("Royal Builders", VisibleElementSearch.FindWithin(screen.VisibleTree, "ImprovementInfo", "Title").Text);
        Assert.Equal("Build jobs run +5% faster.", VisibleElementSearch.FindWithin(screen.VisibleTree, "ImprovementInfo", "Description").Text);
        // Filtering by the text leaves the detail's other lines out, yet the price has to appear
        // exactly once: a second 150 would fail as surely as none.
        Assert.Equal(["150"], VisibleElementSearch.TextsWithin(screen.VisibleTree, "ImprovementInfo").Where(t => t == "150").ToList());
        // short of the gold, which the shop sells: a press offers it and buys nothing
        var buy = screen.Find(ImprovementWidget.UpgradeButtonName).Object.GetComponent<DuskwoldButtonBase>()!;
        Assert.True(buy.Interactable);
        screen.Tap(ImprovementWidget.UpgradeButtonName);
        screen.Step();
        // The log has to hold this one offer and nothing else. The amount offered is the whole
        // price of 150, since no gold is held yet.
        Assert.Equal(["ShowNotEnoughShopCurrencyPopup(150, gold, Resources, Gold, )"], offers);
        Assert.Equal(0, research.Level);

        // 200 pays the 150 and leaves 50. That remainder also shows that the earlier press, made
        // without enough gold, took nothing.
        world.Heroes.Currencies.Add("gold", 200);
        screen.Step();
        Assert.True(buy.Interactable);
        screen.Tap(ImprovementWidget.UpgradeButtonName);
        screen.Step();
        Assert.Equal(1, research.Level);
        Assert.Equal(50, world.Heroes.Currencies.Get("gold"));
        Assert.Equal(["1"], screen.TextsWithin(ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS"));
        // the throne room's first tier opens no second level: the detail says which tier does, and nothing can be pressed
        Assert.Equal("Opens at room tier 2", VisibleElementSearch.FindWithin(screen.VisibleTree, "ImprovementInfo", "State").Text);
        Assert.Null(screen.TryFind(ImprovementWidget.UpgradeButtonName));
        // The description still names both bonuses, the 5% now held and the 10% of the next level,
        // even though the room's tier keeps that level shut.
        Assert.Contains("+5%", VisibleElementSearch.FindWithin(screen.VisibleTree, "ImprovementInfo", "Description").Text);
        Assert.Contains("+10%", VisibleElementSearch.FindWithin(screen.VisibleTree, "ImprovementInfo", "Description").Text);

        // the rank tile brings the tier panel back
        screen.Tap(ImprovementsPoolWidget.RankCellName);
        Assert.NotNull(screen.TryFind("LevelUp"));
        Assert.Null(screen.TryFind("ImprovementInfo"));
    }

    /// <summary>While the panel shows, a tier reached under it or a research level bought brings the camera back onto the room.</summary>
    [Fact]
    public void A_tier_reached_or_a_research_level_bought_centres_the_camera_on_the_room_again()
    {
        var centred = new List<string>();
        // Centring notes the room's id, taken from the call's first argument. The members paired
        // with null are answered but leave no trace, so the list holds centrings alone.
        var camera = Fake.Of<IUICameraService>(
            (nameof(IUICameraService.CenterOnCastleRoom), new Fake.Answer(a => { centred.Add((string)a[0]!); return null; })),
            (nameof(IUICameraService.StoreZoomFactor), null), (nameof(IUICameraService.RestoreZoomFactor), null), (nameof(IUICameraService.SetCoveredEdges), null));
        using var panel = new Panel(bind: c => c.BindInstance(camera).AsSingle());
        var (screen, world) = (panel.Screen, panel.World);
        panel.Open("THRONE_ROOM");
        screen.StepUntil(() => centred.Count > 0, "the camera on the room");
        // Five frames more give a repeated centring time to happen; opening the panel must lead to
        // exactly one.
        screen.Step(5);
        Assert.Equal(["THRONE_ROOM"], centred);

        world.Heroes.Currencies.Add("gold", 200);
        screen.Tap(ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS");
        screen.Step(5);
        // Choosing the tile changes what the panel shows but not the room, so the camera must not
        // be asked again until the level is bought.
        Assert.Single(centred);
        screen.Tap(ImprovementWidget.UpgradeButtonName);
        screen.Step(5);
        Assert.Equal(1, panel.Research("THRONE_BUILDERS").Level);
        Assert.Equal(["THRONE_ROOM", "THRONE_ROOM"], centred);

        // The tier is set on the model with no job and no tap, so the panel has to notice the
        // change by itself while it is open.
        world.Room("THRONE_ROOM").Model.Tier = 2;
        screen.Step(5);
        Assert.Equal(["THRONE_ROOM", "THRONE_ROOM", "THRONE_ROOM"], centred);
    }

    /// <summary>A level reached after the tap (a gem cost confirmed later) shows under the open panel as one bought at once:
    /// its currencies bar, its detail and the camera on the room.</summary>
    [Fact]
    public async Task A_research_level_reached_outside_the_panels_tap_refreshes_the_open_panel()
    {
        var centred = new List<string>();
        var camera = Fake.Of<IUICameraService>(
            (nameof(IUICameraService.CenterOnCastleRoom), new Fake.Answer(a => { centred.Add((string)a[0]!); return null; })),
            (nameof(IUICameraService.StoreZoomFactor), null), (nameof(IUICameraService.RestoreZoomFactor), null), (nameof(IUICameraService.SetCoveredEdges), null));
        using var panel = new Panel(bind: c => c.BindInstance(camera).AsSingle(), configure: table =>
        {
            // A bonus on wood keeps the two reasons for showing a currency apart: gold is there as
            // the price, wood as what the research raises.
            var row = ResearchRow("THRONE_BUILDERS", "THRONE_ROOM", [1, 1], "OUTPUT_BONUS", 150, 400);
            row.bonus_target = "wood";
            row.bonus_target_type = "CURRENCY";
            table.castleImprovements!["THRONE_BUILDERS"] = row;
        });
        panel.Open("THRONE_ROOM");
        panel.Screen.StepUntil(() => centred.Count > 0, "the camera on the room");
        var menu = (CastleRoomMenu)panel.Screen.Menus.TopmostMenu!;
        panel.World.Heroes.Currencies.Add("gold", 200);
        panel.Screen.Tap(ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS");
        // Gems lead the bar without a delta. The price and the raised currency follow, both with
        // one.
        Assert.Equal([("gems", false), ("gold", true), ("wood", true)], menu.PreShow_GetRelevantCurrencies.Select(c => (c.CurrencyType, c.ShowDelta)));

        // Called on the controller and not through the button, so the panel gets no tap to react
        // to. The 200 gold added above covers the price of 150, hence the expected true.
        Assert.True(await panel.Research("THRONE_BUILDERS").TryLevelUp());
        panel.Screen.Step(5);

        // the room's tier holds the next level back: no price any more, only what it raises
        Assert.Equal([("gems", false), ("wood", true)], menu.PreShow_GetRelevantCurrencies.Select(c => (c.CurrencyType, c.ShowDelta)));
        Assert.Equal(["THRONE_ROOM", "THRONE_ROOM"], centred);
    }

    /// <summary>
    /// The notifications service takes a listener when it is built. The test reads the service's
    /// own list instead, so the three events can be ignored.
    /// </summary>
    private sealed class Unheard : INotificationsEventsListener
    {
        public void OnNotificationCreated(INotification notification)
        {
        }

        public void OnNotificationExpired(INotification notification)
        {
        }

        public void OnNotificationDismissed(INotification notification)
        {
        }
    }

    /// <summary>
    /// Another room shown while the panel is open takes its place without a hide: the camera goes on to that room (the
    /// zoom stored once for the showing), its rank tile is chosen and the notice of its new tier goes.
    /// </summary>
    [Fact]
    public void Another_room_shown_under_the_open_panel_takes_its_place_with_the_camera_its_rank_tile_and_its_notice_gone()
    {
        var camera = new List<string>();
        // The calls share one list, so their order is checked along with their number: one store,
        // the first room, then the second. A restore in between would mean that the panel had been
        // hidden on the way.
        var fake = Fake.Of<IUICameraService>(
            (nameof(IUICameraService.CenterOnCastleRoom), new Fake.Answer(a => { camera.Add("centre " + a[0]); return null; })),
            (nameof(IUICameraService.StoreZoomFactor), new Fake.Answer(_ => { camera.Add("store"); return null; })),
            (nameof(IUICameraService.RestoreZoomFactor), new Fake.Answer(_ => { camera.Add("restore"); return null; })),
            (nameof(IUICameraService.SetCoveredEdges), null));
        var notifications = new NotificationsService(new NotificationsFactory(() => 1), new Unheard());
        notifications.Initialize();
        using var panel = new Panel(bind: c =>
        {
            c.BindInstance(fake).AsSingle();
            // The service is made outside the panel and bound into it, so the test can raise a
            // notice and later see it gone from the very list the screens work on.
            c.BindInstance<INotificationsService>(notifications).AsSingle();
        });
        var screen = panel.Screen;
        // The notice belongs to the tavern, not to the room opened first, so it is the tavern
        // being shown that gives a reason for it to go.
        notifications.Notify(panel.World.Room("TAVERN"), eNotificationType.CASTLEROOM_UPGRADED);
        panel.Open("THRONE_ROOM");
        screen.StepUntil(() => camera.Contains("centre THRONE_ROOM"), "the camera on the throne room");
        screen.Tap(ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS");
        screen.Step(2);
        // This view is kept across the switch of rooms. Were the panel taken down on the way, the
        // checks on this same object would show it.
        var menu = (CastleRoomMenu)screen.Menus.TopmostMenu!;

        screen.Controller<CastleRoomMenuController>().ShowOrRefreshMenu("TAVERN");
        // Looking at each frame catches a brief hide and show, which a single look at the end
        // would miss.
        for (var frame = 0; frame < 10; frame++)
        {
            screen.Step();
            Assert.True(menu.IsVisible && !screen.Controller<CastleRoomMenuController>().IsHiding, "the panel stays up");
        }

        Assert.Equal("Tavern", screen.Find("Title").Text);
        Assert.Equal(["store", "centre THRONE_ROOM", "centre TAVERN"], camera);
        // A null selection is how the controller says that no research is chosen, which puts the
        // rank tile and the tier panel in front.
        Assert.Null(screen.Controller<CastleRoomMenuController>().SelectedImprovement);
        Assert.NotNull(screen.TryFind("LevelUp"));
        Assert.Empty(notifications.Notifications);
    }

    /// <summary>Shown again for the room it shows, the open panel goes back to the room's rank tile and tier panel.</summary>
    [Fact]
    public void The_open_panel_shown_again_for_its_room_chooses_the_rank_tile()
    {
        using var panel = new Panel();
        var screen = panel.Screen;
        panel.Open("THRONE_ROOM");
        screen.Tap(ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS");
        screen.Step(2);
        Assert.Null(screen.TryFind("LevelUp"));

        // The room's id is the one already shown, so a change of room cannot be what resets the
        // choice; the call itself has to do it.
        screen.Controller<CastleRoomMenuController>().ShowOrRefreshMenu("THRONE_ROOM");
        screen.Step(2);
        Assert.Null(screen.Controller<CastleRoomMenuController>().SelectedImprovement);
        Assert.NotNull(screen.TryFind("LevelUp"));
        Assert.Null(screen.TryFind("ImprovementInfo"));
    }

    /// <summary>
    /// The tavern's research has one level, opened by tier 1. It is Locked at tier 0, Idle at tier
    /// 1 whatever the purse, and Maxed at level 1. The tier it waits for stays named even once the
    /// room has reached it, and goes when no level is left.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "Locked", "Opens at room tier 1")]
    [InlineData(1, 0, false, "Idle", "Opens at room tier 1")]
    [InlineData(1, 0, true, "Idle", "Opens at room tier 1")]
    [InlineData(1, 1, true, "Maxed", "")]
    public void A_researchs_state_follows_its_rooms_tier_its_level_and_the_purse(int tier, int level, bool affordable, string state, string waitsFor)
    {
        using var panel = new Panel();
        var world = panel.World;
        // The tier goes straight into the model and Load sets the level without a payment, so each
        // case starts from its state with the purse untouched. Load is called on the concrete
        // controller, hence the cast.
        world.Room("TAVERN").Model.Tier = tier;
        ((Duskwold.Modules.CastleImprovements.Services.CastleImprovementController)panel.Research("TAVERN_HEARTH")).Load(level);
        if (affordable)
        {
            // 600 is exactly the research's one price, so holding it is just enough.
            world.Heroes.Currencies.Add("gold", 600);
        }
        var model = panel.Screen.Resolve<ICastleUIModelsService>().GetRoomImprovements("TAVERN").Single();

        Assert.Equal(state, model.State.ToString());
        Assert.Equal(waitsFor, model.RequiredTierFormatted);
        // Gold alone is not enough: in the last case the purse is full but the research is Maxed,
        // so there is nothing to buy.
        Assert.Equal(affordable && state == "Idle", model.CanLevelUp);
        Assert.Equal(level == 0 ? "-" : "1", model.LevelFormatted);
    }

    /// <summary>A research's tile has a blue face and its detail a blue plate behind its picture; a premium upgrade's gold
    /// outranks it, and a room's plain improvement has neither.</summary>
    [Theory]
    [InlineData("research", true, false)]
    [InlineData("premiumUpgrade", false, true)]
    [InlineData("improvement", false, false)]
    public void A_research_is_drawn_blue_on_its_tile_and_behind_its_picture_and_a_premium_upgrade_gold(string type, bool research, bool premium)
    {
        // The cases differ in the row's type alone, so a different colour or plate can come from
        // nothing else.
        using var panel = new Panel(configure: table => table.castleImprovements!["THRONE_BUILDERS"].improvement_type = type);
        var screen = panel.Screen;
        const string tile = ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS";
        panel.Open("THRONE_ROOM");
        var model = screen.Resolve<ICastleUIModelsService>().GetRoomImprovements("THRONE_ROOM").Single();
        var face = screen.TryFindObject(tile)!.FindChild("Face")!.GetComponent<Duskwold.Engine.UI.Image>()!;

        Assert.Equal((research, premium), (model.IsResearch, model.IsPremium));
        // The research face is judged by its channels, more blue than red, which leaves its exact
        // shade free to change. The plain face, by contrast, has to be exactly ParchmentLight.
        Assert.Equal(research, face.Color.B > face.Color.R);
        Assert.Equal(!research && !premium, face.Color == UiPalette.ParchmentLight);

        screen.Tap(tile);
        screen.Step(2);
        // Looked for after the tile is tapped, because the plates belong to the research's detail,
        // which does not show while the rank tile is chosen.
        Assert.Equal(research, screen.TryFindObject("ResearchPlate") != null);
        Assert.Equal(premium, screen.TryFindObject("PremiumPlate") != null);
    }

    /// <summary>The research the next level waits for is the first pending "CASTLE_IMPROVEMENT" row of that level; a row
    /// of another kind before it, a met row, or a level with no rows names none.</summary>
    [Theory]
    [InlineData(0, false, "TAVERN_HEARTH")]
    [InlineData(0, true, "")]
    [InlineData(1, false, "")]
    public void A_researchs_next_level_names_the_research_it_waits_for(int level, bool met, string waitsFor)
    {
        var requirements = new Duskwold.Tests.UI.Screens.Buildings.FakeRequirements();
        // The CASTLE_ROOM row stands first, so a lookup that took any pending row would wrongly
        // answer with THRONE_ROOM. Both rows are for level 1, the next level of a research at 0;
        // at level 1 the lookup is for level 2 and finds no row.
        requirements.Rows.Add(new RequirementStaticModel("ROOM", "THRONE_BUILDERS", RequirementsConstants.IMPROVEMENT_TEMPLATE_TYPE, 1, "THRONE_ROOM", eRequirementType.CASTLE_ROOM, 1));
        requirements.Rows.Add(new RequirementStaticModel("HEARTH", "THRONE_BUILDERS", RequirementsConstants.IMPROVEMENT_TEMPLATE_TYPE, 1, "TAVERN_HEARTH", eRequirementType.CASTLE_IMPROVEMENT, 1));
        if (met)
        {
            // With HEARTH met, the room's row is the only one still pending, and it must not be
            // named in place of a research.
            requirements.Met.Add("HEARTH");
        }
        using var panel = new Panel();
        ((Duskwold.Modules.CastleImprovements.Services.CastleImprovementController)panel.Research("THRONE_BUILDERS")).Load(level);
        // The fake requirements are bound in a container over the panel's, and the models service
        // is created from that container. The panel's own services keep the requirements they were
        // given.
        var screens = new Duskwold.Engine.Injection.DiContainer(panel.Screen.Container, "castle requirements", panel.World.Heroes.Engine.Log);
        screens.BindInstance<IRequirementsSystem>(requirements).AsSingle();

        var model = screens.Instantiate<CastleUIModelsService>().GetRoomImprovements("THRONE_ROOM").Single();

        Assert.Equal(waitsFor, model.RequiredCastleImprovementId);
    }

    [Theory]
    [InlineData("TAVERN", 0, "Not built")]
    [InlineData("TAVERN", 1, "Tier 1")]
    [InlineData("THRONE_ROOM", 2, "Tier 2")]
    public void The_panel_tells_the_rooms_tier_in_the_games_tier_words_or_that_it_is_not_built(string roomId, int tier, string text)
    {
        using var panel = new Panel();
        // Set before the panel opens, so the label is right from the first showing and not through
        // a later refresh.
        panel.World.Room(roomId).Model.Tier = tier;
        panel.Open(roomId);

        Assert.Equal(text, panel.Screen.Find("TierLabel").Text);
        // The label on the screen and the text in the model are held to the same words, so neither
        // can change without the other.
        Assert.Equal(text, panel.Screen.Resolve<ICastleUIModelsService>().GetCastleRoomMenuUIModel(roomId)!.RankFormatted);
    }

    /// <summary>
    /// The row's [2, 0, 3] adds up to 2, 2 and 5 opened levels at tiers 1, 2 and 3. Levels 0 and 1
    /// are below 2, so tier 1 is enough. At level 2 the second tier opens nothing more and the
    /// answer is 3. At level 5 no tier opens more, which is told as 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(2, 3)]
    [InlineData(5, 0)]
    public void A_researchs_next_level_waits_for_the_lowest_tier_that_opens_more_levels_than_it_has(int level, int rank)
    {
        using var panel = new Panel(configure: table =>
        {
            // The test world's throne room ends at tier 2, so a third tier is added to match the
            // three entries of the levels list.
            table.castleRoomTiers!["THRONE_ROOM_T3"] = CastleWorld.Tier("THRONE_ROOM", 3, 300);
            table.castleImprovements!["THRONE_BUILDERS"] = ResearchRow("THRONE_BUILDERS", "THRONE_ROOM", [2, 0, 3], "BUILD_SPEED_BONUS", 1, 2, 3, 4, 5);
        });
        ((Duskwold.Modules.CastleImprovements.Services.CastleImprovementController)panel.Research("THRONE_BUILDERS")).Load(level);

        Assert.Equal(rank, panel.Screen.Resolve<ICastleUIModelsService>().GetCastleRoomImprovementNextUnlockRank("THRONE_BUILDERS"));
    }

    /// <summary>A research's price is written short at precision 1, as a building improvement's: plain up to 999, then "1.5 k".</summary>
    [Theory]
    [InlineData(999f, "999")]
    [InlineData(1500f, "1.5 k")]
    public void A_researchs_price_is_written_short(float gold, string written)
    {
        // 999 is below a thousand and stays as it is, while 1500 / 1000 gives 1.5, which the one
        // decimal holds in full.
        using var panel = new Panel(configure: table =>
            table.castleImprovements!["THRONE_BUILDERS"] = ResearchRow("THRONE_BUILDERS", "THRONE_ROOM", [1], "OUTPUT_BONUS", gold));

        var research = panel.Screen.Resolve<ICastleUIModelsService>().GetRoomImprovements("THRONE_ROOM").Single(m => m.ImprovementId == "THRONE_BUILDERS");

        Assert.Equal([written], research.NextLevelCosts.Select(c => c.ValueFormatted));
    }

    [Fact]
    public void The_currencies_bar_shows_the_gems_then_what_the_chosen_researchs_next_level_costs_and_raises()
    {
        using var panel = new Panel(configure: table =>
        {
            var row = ResearchRow("THRONE_BUILDERS", "THRONE_ROOM", [1, 1], "OUTPUT_BONUS", 150, 400);
            row.bonus_target = "wood";
            row.bonus_target_type = "CURRENCY";
            // Each level has its own pair of lists, matched by index: the first level costs 150
            // gold and 20 stone, the second 400 gold and 50 stone.
            row.levelup_resources = [["gold", "stone"], ["gold", "stone"]];
            row.levelup_costs = [[150, 20], [400, 50]];
            table.castleImprovements!["THRONE_BUILDERS"] = row;
        });
        panel.Open("THRONE_ROOM");
        var menu = (CastleRoomMenu)panel.Screen.Menus.TopmostMenu!;
        // The rank tile is chosen when the panel opens, so no research adds its currencies yet.
        Assert.Equal([("gems", false)], menu.PreShow_GetRelevantCurrencies.Select(c => (c.CurrencyType, c.ShowDelta)));

        panel.Screen.Tap(ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS");
        // The price's currencies keep the order of the row, gold before stone, and the raised wood
        // comes after them.
        Assert.Equal([("gems", false), ("gold", true), ("stone", true), ("wood", true)], menu.PreShow_GetRelevantCurrencies.Select(c => (c.CurrencyType, c.ShowDelta)));

        // a research its room's tier holds back shows no price, only what it raises
        ((Duskwold.Modules.CastleImprovements.Services.CastleImprovementController)panel.Research("THRONE_BUILDERS")).Load(1);
        Assert.Equal([("gems", false), ("wood", true)], panel.Screen.Resolve<ICastleUIModelsService>().GetRelevantCurrencies("THRONE_ROOM", "THRONE_BUILDERS").Select(c => (c.CurrencyType, c.ShowDelta)));
        panel.Screen.Tap(ImprovementsPoolWidget.RankCellName);
        Assert.Equal([("gems", false)], menu.PreShow_GetRelevantCurrencies.Select(c => (c.CurrencyType, c.ShowDelta)));
        // A room that the castle does not have gives an empty list, without even the gems that
        // lead the bar of every room checked above.
        Assert.Empty(panel.Screen.Resolve<ICastleUIModelsService>().GetRelevantCurrencies("WINE_CELLAR", null));
    }

    [Fact]
    public void A_research_of_a_room_the_castle_lacks_waits_for_no_tier_and_says_so()
    {
        // The research is in the table but its room is not, so the research can be found while the
        // search for its tiers has no room to look at.
        using var panel = new Panel(configure: table =>
            table.castleImprovements!["CELLAR_CASKS"] = ResearchRow("CELLAR_CASKS", "WINE_CELLAR", [1, 1], "BUILD_SPEED_BONUS", 1, 2));
        var errors = new List<string>();
        // Listens for this one call and keeps errors alone. The 0 is the same answer as for a
        // research with no tier left to wait for; the logged line is what tells the two apart.
        using (FrameworkLog.Listen((level, line) => { if (level == FrameworkLogLevel.Error) errors.Add(line); }))
            Assert.Equal(0, panel.Screen.Resolve<ICastleUIModelsService>().GetCastleRoomImprovementNextUnlockRank("CELLAR_CASKS"));
        Assert.Contains("#CASTLE_IMPROVEMENTS# Not found room with id WINE_CELLAR", errors);
    }

    /// <summary>A room's tier step is priced as a building's: short at precision 1, on the room's panel as on its
    /// tier-up screen.</summary>
    [Fact]
    public void A_rooms_tier_up_writes_its_price_short()
    {
        // 5000 / 1000 is a whole number, and it is written without a decimal: "5 k", not "5.0 k".
        using var panel = new Panel(configure: table => table.castleRoomTiers!["TAVERN_T1"] = CastleWorld.Tier("TAVERN", 1, 60, ("gold", 5000)));
        panel.Open("TAVERN");
        Assert.Equal(["5 k"], panel.Screen.TextsWithin(CastleRoomMenu.CostsName));
        panel.OpenTierUp();

        Assert.Equal(["5 k"], panel.Screen.TextsWithin("Costs"));
    }

    [Fact]
    public void The_tier_panel_finishes_a_running_step_for_gems_and_says_when_the_last_tier_is_reached()
    {
        using var panel = new Panel();
        var (screen, world) = (panel.Screen, panel.World);
        // 100 is the whole price of the tavern's first tier, so the tap on the tier-up screen can
        // pay for it at once.
        world.Heroes.Currencies.Add("gold", 100);
        panel.Open("TAVERN");
        panel.OpenTierUp();
        screen.Tap(TierUpMenu.TierUpButtonName);
        screen.StepUntil(() => !screen.Menus.IsMenuOpened(TierUpMenu.Id), "the tier-up screen closing once paid");

        Assert.StartsWith("Raising to tier 1: ", VisibleElementSearch.FindWithin(screen.VisibleTree, "LevelUp", "StatusLabel").Text);
        var finish = screen.Find(CastleRoomMenu.FinishButtonName);
        var price = finish.Object.GetComponentInChildren<Duskwold.Engine.UI.Text>()!.Value;
        // The job lasts a minute, so after 50 seconds it is still running and there is still a
        // finish button to read the lower price from.
        world.Tick(50f);
        screen.Step();
        // the price falls as the job runs
        Assert.NotEqual(price, screen.Find(CastleRoomMenu.FinishButtonName).Object.GetComponentInChildren<Duskwold.Engine.UI.Text>()!.Value);
        screen.StepUntil(() => screen.CanTap(CastleRoomMenu.FinishButtonName), "the finish button answering taps");
        screen.Tap(CastleRoomMenu.FinishButtonName);
        // The test builders note the room they were asked to hurry. That note is what is checked
        // here, not a finished tier.
        Assert.Equal(["TAVERN"], panel.Builders.Accelerated);

        // Tier 2 is the throne room's last in this world. With no step left to take or to finish,
        // both buttons have to go and the status line says why.
        world.Room("THRONE_ROOM").Model.Tier = 2;
        screen.Controller<CastleRoomMenuController>().ShowOrRefreshMenu("THRONE_ROOM");
        screen.Step();
        Assert.Equal("The highest tier is reached", VisibleElementSearch.FindWithin(screen.VisibleTree, "LevelUp", "StatusLabel").Text);
        Assert.Null(screen.TryFind(CastleRoomMenu.TierUpButtonName));
        Assert.Null(screen.TryFind(CastleRoomMenu.FinishButtonName));
    }

    [Fact]
    public void An_unbuilt_room_is_built_by_its_paid_step_and_its_job_under_the_open_panel()
    {
        using var panel = new Panel();
        var (screen, world) = (panel.Screen, panel.World);
        panel.Open("TAVERN");

        Assert.Equal("Tavern", screen.Find("Title").Text);
        Assert.Equal("Not built", screen.Find("TierLabel").Text);
        // the rank tile widens to hold its longer line whole, not cut to "Not…"
        var rank = screen.Find(ImprovementsPoolWidget.RankCellName).Object;
        var rankLabel = rank.GetComponentInChildren<Duskwold.Engine.UI.Text>()!;
        Assert.StartsWith("Not built", rankLabel.Value);
        // The label's preferred width is what its text needs and the rectangle is what it gets, so
        // the line is whole when the first is no larger than the second.
        Assert.True(rankLabel.PreferredWidth <= rankLabel.RectTransform.Rect.Width, $"{rankLabel.PreferredWidth} in {rankLabel.RectTransform.Rect.Width}");
        Assert.True(rank.RectTransform.SizeDelta.X > ImprovementsPoolWidget.CellSize);
        // Kept for the comparison after the build, when the shorter "Tier 1" has to leave the tile
        // at least one unit narrower.
        var notBuiltWidth = rank.RectTransform.SizeDelta.X;
        Assert.Equal("Build", screen.TextsWithin(CastleRoomMenu.TierUpButtonName).Single());
        // The first line tells the step and its time, the second what holds it up. The second is
        // there because no gold has been added yet.
        Assert.Equal("Build, takes 1m\nNot enough resources", screen.Find("StatusLabel").Text);
        Assert.Equal(["100"], screen.TextsWithin(CastleRoomMenu.CostsName));
        // the tier panel's look: not built while no job runs, whatever the purse
        var tier = panel.Screen.Resolve<ICastleUIModelsService>().GetCastleRoomMenuUIModel("TAVERN")!.TierUIModel;
        Assert.Equal(eCastleRoomState.NOT_BUILT, tier.LevelState);

        // every builder at work: the raise opens no tier-up screen (the busy-builders screen is the building screens')
        panel.Builders.HasAnyBuildJobAvailable = false;
        screen.Tap(CastleRoomMenu.TierUpButtonName);
        screen.Step();
        // The tap has to come to nothing while no builder is free. The flag is put back
        // afterwards, since OpenTierUp below waits for the very screen that is refused here.
        Assert.False(screen.Menus.IsMenuOpened(TierUpMenu.Id));
        panel.Builders.HasAnyBuildJobAvailable = true;

        // the step too dear: the panel's button still opens its tier-up screen, whose own button cannot pay but stays
        // pressable, since the gold it lacks is sold in the shop (a press offers it)
        Assert.True(panel.RaiseButton.Interactable);
        var tierUp = panel.OpenTierUp();
        Assert.Equal(("Tavern", "Not built yet", "Build"), (tierUp.TitleLabel!.Value, screen.Find("NotBuilt").Text, screen.TextsWithin(TierUpMenu.TierUpButtonName).Single()));
        Assert.Equal(["100"], screen.TextsWithin("Costs"));
        Assert.Equal("Build time 1m", screen.Find("DurationLabel").Text);
        Assert.True(tierUp.TierUpButton!.Interactable);
        // The tier-up screen's own bar lists the currency of the price and no gems, and shows no
        // delta for it, unlike the room panel's bar for a chosen research.
        Assert.Equal([("gold", false)], tierUp.PreShow_GetRelevantCurrencies.Select(c => (c.CurrencyType, c.ShowDelta)));

        world.Heroes.Currencies.Add("gold", 100);
        screen.Step();
        Assert.True(tierUp.TierUpButton.Interactable);
        // Still the full 100: having enough and letting a frame pass must not pay for the step,
        // which is left to the tap below.
        Assert.Equal(100, world.Heroes.Currencies.Get("gold"));
        screen.Tap(TierUpMenu.TierUpButtonName);
        screen.StepUntil(() => !screen.Menus.IsMenuOpened(TierUpMenu.Id), "the tier-up screen closing once paid");

        Assert.Equal(0, world.Heroes.Currencies.Get("gold"));
        // its first build running reads as a step under way
        Assert.Equal(eCastleRoomState.UPGRADING, tier.LevelState);
        // the minute's job counts down in the short form, as every timer of the game does
        Assert.Matches(@"^Raising to tier 1: (1m|[1-5]?[0-9]s) left$", screen.Find("StatusLabel").Text);
        // While the job runs, the price and the raise button give way to its progress.
        Assert.Empty(screen.TextsWithin(CastleRoomMenu.CostsName));
        Assert.Null(screen.TryFind(CastleRoomMenu.TierUpButtonName));
        Assert.NotNull(screen.TryFind("JobProgress"));

        // 60 seconds is the whole of the minute promised above, so the job ends with this one tick
        // and the next frame shows tier 1.
        world.Tick(60f);
        screen.Step();
        Assert.Equal("Tier 1", screen.Find("TierLabel").Text);
        // built, the tile narrows again to what its tier's line needs, whole
        Assert.InRange(rank.RectTransform.SizeDelta.X, ImprovementsPoolWidget.CellSize, notBuiltWidth - 1f);
        Assert.True(rankLabel.PreferredWidth <= rankLabel.RectTransform.Rect.Width, $"{rankLabel.PreferredWidth} in {rankLabel.RectTransform.Rect.Width}");
        Assert.Equal("Raise to tier 2, takes 1h\nNot enough resources", screen.Find("StatusLabel").Text);
        Assert.Equal(["500"], screen.TextsWithin(CastleRoomMenu.CostsName));
        // built and short of its price, the step is still one to take, though not now
        Assert.Equal(eCastleRoomState.CAN_UPGRADE, tier.LevelState);
        // The two answers differ on purpose of meaning: the state says that a further step exists,
        // while CanLevelUp also asks for its price, and the purse is empty after the first step.
        Assert.False(panel.Screen.Resolve<ICastleUIModelsService>().GetCastleRoomMenuUIModel("TAVERN")!.CanLevelUp);
    }

    /// <summary>The hero picked for a room shows under its slot the attribute the room's advisor reads, as its row
    /// does; put back, the slot is empty again.</summary>
    [Fact]
    public void A_hero_picked_for_a_room_shows_the_advisor_s_attribute_under_its_slot()
    {
        using var panel = new Panel();
        var (screen, world) = (panel.Screen, panel.World);
        // This is the one hero in the selection, which is why Single() holds for the popup's rows
        // below.
        world.Heroes.Unlocked("WARRIOR");
        panel.Open("THRONE_ROOM");
        screen.Tap(CastleRoomMenu.HeroSlotButtonName);
        screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening");
        var popup = (HeroSelectionPopup)screen.Controller<HeroSelectionPopupController>().View;
        // The slot's widget is kept from before the pick until after the hero is put back, so the
        // same object has to be filled and emptied again.
        var slot = popup.SelectedPoolWidget!.Slots[0];
        Assert.Equal("", slot.Values.Value);

        screen.Tap(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        Assert.StartsWith("Charm ", slot.Values.Value, StringComparison.Ordinal);
        // The slot's text is compared with the row's own formatted value, so the two cannot show
        // different numbers for one hero.
        Assert.Equal(popup.Rows.Single().Model!.AttributeFormatted, slot.Values.Value);
        // The switched-off node is two levels above the slot's life display, so this line depends
        // on how the slot is nested as well as on what it shows.
        Assert.False(slot.Life.SceneObject.Parent!.Parent!.ActiveSelf);
        // A tap on the filled slot takes the hero back out, the reverse of tapping the hero's row.
        screen.Tap(SelectedHeroesPoolWidget.SlotPrefix + "0");
        Assert.Equal("", slot.Values.Value);
    }

    /// <summary>An advisor row is named by its id and described by its text key: a row whose two differ reads both.</summary>
    [Fact]
    public void An_advisor_is_named_by_its_id_and_described_by_its_text_key()
    {
        // The row's id stays THRONE_ROOM_ADVISOR and goes on giving the name Royal Advisor, while
        // the new key brings the text about adventures. With the usual row both values are the
        // same, and reading the wrong one would go unseen.
        using var panel = new Panel(configure: table => table.castleRoomAdvisors!["THRONE_ROOM_ADVISOR"].localization_key = "ASTRAL_CHAMBER_ADVISOR");
        var (screen, world) = (panel.Screen, panel.World);
        world.Heroes.Unlocked("WARRIOR");
        panel.Open("THRONE_ROOM");
        Assert.Equal("Royal Advisor: Shortens adventures to all places.", screen.Find("AdvisorLabel").Text);

        screen.Tap(CastleRoomMenu.HeroSlotButtonName);
        screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening");
        Assert.Equal("Royal Advisor", screen.Find("HeroUsage").Text);
    }

    [Fact]
    public void A_research_the_castle_lacks_names_no_room_and_no_research()
    {
        using var panel = new Panel();
        var models = panel.Screen.Resolve<ICastleUIModelsService>();
        // An unknown id gets the same "???" from the three lookups instead of null or an
        // exception.
        Assert.Equal(("???", "???", "???"), (models.GetRoomIdForImprovementId("NO_SUCH_RESEARCH"), models.GetImprovementNameLocalized("NO_SUCH_RESEARCH"),
            models.GetImprovementDescription("NO_SUCH_RESEARCH")));
        // A known id as the counterpart, so a service that answered "???" to everything would not
        // pass.
        Assert.Equal("THRONE_ROOM", models.GetRoomIdForImprovementId("THRONE_BUILDERS"));
    }

    /// <summary>
    /// The numbers are the same in both cases, 0.05 on the first rung and 0.2 on the last. The
    /// bonus type decides the sign, so a cost reduction is written with a minus.
    /// </summary>
    [Theory]
    [InlineData("OUTPUT_BONUS", "+5%", "+20%")]
    [InlineData("BUILD_COST_REDUCTION", "-5%", "-20%")]
    public void An_advisors_rungs_write_their_bonus_as_its_bonus_type_does(string bonusType, string first, string last)
    {
        using var panel = new Panel(configure: table => table.castleRoomAdvisors!["THRONE_ROOM_ADVISOR"].bonus_type = bonusType);
        panel.Open("THRONE_ROOM");

        Assert.Equal([first + "\nCharm 1, tier 1", last + "\nCharm 30, tier 3"],
            new[] { 0, 2 }.Select(i => panel.Screen.TextsWithin(CastleRoomMenu.AdvisorLevelPrefix + i).Single()));
        // With null for the hero the ladder still has its captions, because they tell what each
        // rung asks for and not what anybody has.
        Assert.Equal(first + "\nCharm 1, tier 1", panel.Screen.Resolve<ICastleUIModelsService>().GetHeroBonusUIModelsForRoomAndHero("THRONE_ROOM", null)[0].Caption);
    }

    [Fact]
    public void The_advisor_slot_opens_the_hero_selection_and_the_chosen_hero_lights_the_ladder_at_once()
    {
        using var panel = new Panel();
        var (screen, world) = (panel.Screen, panel.World);
        world.Heroes.Unlocked("WARRIOR");
        panel.Open("THRONE_ROOM");
        Assert.Equal("No hero is seated", screen.Find("HeroLabel").Text);
        Assert.Equal("Royal Advisor: Raises the output of all buildings.", screen.Find("AdvisorLabel").Text);
        // Each caption joins the entries at one index of the advisor's three lists: 0.1, 15 and 2
        // make "+10%", "Charm 15" and "tier 2".
        Assert.Equal(["+5%\nCharm 1, tier 1", "+10%\nCharm 15, tier 2", "+20%\nCharm 30, tier 3"],
            Enumerable.Range(0, 3).Select(i => screen.TextsWithin(CastleRoomMenu.AdvisorLevelPrefix + i).Single()));
        var advisor = world.Heroes.Container.Resolve<ICastleRoomAdvisorsSystem>().Find("THRONE_ROOM_ADVISOR")!;
        Assert.Equal(0f, advisor.CurrentBonus);

        screen.Tap(CastleRoomMenu.HeroSlotButtonName);
        screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening");
        Assert.Equal("Royal Advisor", screen.Find("HeroUsage").Text);
        // the selection's description: the advisor's text over its ladder, nothing lit before a hero is chosen
        var description = ((HeroSelectionPopup)screen.Controller<HeroSelectionPopupController>().View).DescriptionWidget!;
        Assert.Equal("Raises the output of all buildings.", screen.Find("AdvisorDesc").Text);
        Assert.Equal(0, description.LitRungs);
        screen.Tap(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        // Picked is the selection's own list. The hero counts as seated after the accept below,
        // once the selection has closed and answered its caller.
        Assert.Equal(["WARRIOR"], screen.Controller<HeroSelectionPopupController>().Picked);
        // One rung is lit because the room stands at tier 1 and the second rung asks for tier 2,
        // whatever the hero's charm.
        Assert.Equal(1, description.LitRungs);
        screen.Tap(HeroSelectionPopup.AcceptButtonName);
        panel.WaitForSelectionClosed();

        Assert.True(world.Heroes.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "THRONE_ROOM", out _));
        // the advisor's bonus is read anew in the frame the hero sits down
        Assert.Equal(0.05f, advisor.CurrentBonus, 4);
        Assert.Equal("Seated: Brannoc the Warrior", screen.Find("HeroLabel").Text);
        Assert.Equal("Change the advisor", screen.TextsWithin(CastleRoomMenu.HeroSlotButtonName).Single());
        // A gold face marks the rung in force. The colours are read from the view after the
        // selection has closed, so they also show that the panel took up the new hero.
        var lit = ((CastleRoomMenu)screen.Controller<CastleRoomMenuController>().View).AdvisorLevels.Select(l => l.Face.Color == UiPalette.KingdomGold);
        Assert.Equal([true, false, false], lit);
        // the rungs of tiers II and III are held by the throne room's first tier, whatever the hero: they show grey
        var locked = ((CastleRoomMenu)screen.Controller<CastleRoomMenuController>().View).AdvisorLevels.Select(l => l.Face.Color == UiPalette.Disabled);
        Assert.Equal([false, true, true], locked);

        // an empty pick frees the seat; the free button does too
        screen.Tap(CastleRoomMenu.HeroSlotButtonName);
        screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening again");
        // The seated hero is already picked when the selection opens again, so this tap takes the
        // pick back and the accept sends an empty one.
        screen.Tap(HeroSelectRowWidget.NamePrefix + "WARRIOR");
        screen.Tap(HeroSelectionPopup.AcceptButtonName);
        panel.WaitForSelectionClosed();
        Assert.Equal("No hero is seated", screen.Find("HeroLabel").Text);
        Assert.Equal(0f, advisor.CurrentBonus);

        screen.Controller<CastleRoomMenuController>().ShowOrRefreshMenu("TAVERN");
        screen.Step();
        // The tavern takes no hero in this world's table, so the panel says so and leaves the slot
        // button out altogether.
        Assert.Equal("No hero can sit in this room", screen.Find("HeroLabel").Text);
        Assert.Null(screen.TryFind(CastleRoomMenu.HeroSlotButtonName));
    }

    /// <summary>A room that takes a hero but is not built yet shows its seat, which takes no tap until the room stands.</summary>
    [Fact]
    public void An_unbuilt_room_shows_its_seat_but_no_hero_can_be_chosen_for_it_yet()
    {
        using var panel = new Panel(configure: table =>
        {
            // Both the flag and an advisor row are added so that the tavern has a seat at all. The
            // room itself stays unbuilt, which leaves its tier as the reason for refusing a tap.
            table.castleRooms!["TAVERN"].can_assign_heroe = true;
            table.castleRoomAdvisors!["TAVERN_ADVISOR"] = new CastleRoomAdvisorGameStaticModel
            {
                id = "TAVERN_ADVISOR", room_id = "TAVERN", attribute = "Charm", bonus_type = "OUTPUT_BONUS", bonus_target = "any",
                bonus_target_type = "ANY", required_attribute = [1, 30], required_tier = [1, 2], bonus = [0.05f, 0.1f],
                localization_key = "THRONE_ROOM_ADVISOR",
            };
        });
        var screen = panel.Screen;
        panel.Open("TAVERN");

        Assert.Equal("Not built", screen.Find("TierLabel").Text);
        Assert.NotNull(screen.TryFind(CastleRoomMenu.HeroSeatName));
        // The seat and the slot button are two elements: the unbuilt room shows the seat without
        // letting it take a tap, and does not show the button.
        Assert.False(screen.CanTap(CastleRoomMenu.HeroSeatName));
        Assert.Null(screen.TryFind(CastleRoomMenu.HeroSlotButtonName));

        // a built room's seat takes the tap
        screen.Controller<CastleRoomMenuController>().ShowOrRefreshMenu("THRONE_ROOM");
        screen.Step();
        Assert.True(screen.CanTap(CastleRoomMenu.HeroSeatName));
    }

    [Fact]
    public void Only_the_advisor_level_in_force_is_lit_not_the_rungs_under_it()
    {
        // the first two rungs ask for a charm every hero has and a tier the room holds: the second is in force
        using var panel = new Panel(configure: table => table.castleRoomAdvisors!["THRONE_ROOM_ADVISOR"] = new CastleRoomAdvisorGameStaticModel
        {
            id = "THRONE_ROOM_ADVISOR", room_id = "THRONE_ROOM", attribute = "Charm", bonus_type = "OUTPUT_BONUS", bonus_target = "any",
            bonus_target_type = "ANY", required_attribute = [1, 1, 30], required_tier = [1, 1, 3], bonus = [0.05f, 0.1f, 0.2f],
            localization_key = "THRONE_ROOM_ADVISOR",
        });
        var (screen, world) = (panel.Screen, panel.World);
        world.Heroes.Unlocked("WARRIOR");
        // Assigned through the hero system before the panel opens, so the ladder has to be right
        // on the first showing, without a pick.
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        panel.Open("THRONE_ROOM");

        var levels = ((CastleRoomMenu)screen.Controller<CastleRoomMenuController>().View).AdvisorLevels;
        // Dark parchment is a rung that is open but not in force, gold the one in force, and grey
        // a rung whose tier the room has not reached.
        Assert.Equal([UiPalette.ParchmentDark, UiPalette.KingdomGold, UiPalette.Disabled], levels.Select(l => l.Face.Color));
        var advisor = world.Heroes.Container.Resolve<ICastleRoomAdvisorsSystem>().Find("THRONE_ROOM_ADVISOR")!;
        // The bonus is that of the second rung alone: 0.1, not the 0.15 that both open rungs would
        // add up to.
        Assert.Equal(0.1f, advisor.CurrentBonus, 4);
    }

    [Fact]
    public void An_advisor_with_more_levels_than_the_panel_shows_at_once_keeps_every_rung_and_scrolls_to_the_one_in_force()
    {
        // five rungs, the first four open to any hero at the throne room's first tier: the fourth is in force
        using var panel = new Panel(configure: table =>
        {
            table.castleRoomAdvisors!["THRONE_ROOM_ADVISOR"] = new CastleRoomAdvisorGameStaticModel
            {
                id = "THRONE_ROOM_ADVISOR", room_id = "THRONE_ROOM", attribute = "Charm", bonus_type = "OUTPUT_BONUS", bonus_target = "any",
                bonus_target_type = "ANY", required_attribute = [1, 1, 1, 1, 30], required_tier = [1, 1, 1, 1, 1],
                bonus = [0.05f, 0.1f, 0.15f, 0.2f, 0.3f], localization_key = "THRONE_ROOM_ADVISOR",
            };
            // The tavern gets a seat and a ladder of two rungs here, to be shown later in place of
            // the throne room's five.
            table.castleRooms!["TAVERN"].can_assign_heroe = true;
            table.castleRoomAdvisors["TAVERN_ADVISOR"] = new CastleRoomAdvisorGameStaticModel
            {
                id = "TAVERN_ADVISOR", room_id = "TAVERN", attribute = "Charm", bonus_type = "OUTPUT_BONUS", bonus_target = "any",
                bonus_target_type = "ANY", required_attribute = [1, 30], required_tier = [1, 2], bonus = [0.05f, 0.1f],
                localization_key = "THRONE_ROOM_ADVISOR",
            };
        });
        var (screen, world) = (panel.Screen, panel.World);
        world.Heroes.Unlocked("WARRIOR");
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        panel.Open("THRONE_ROOM");
        screen.Step(2);

        var view = (CastleRoomMenu)screen.Controller<CastleRoomMenuController>().View;
        // The fifth rung asks for tier 1 like the others, so it is dark parchment and not grey,
        // though it needs Charm 30: grey is for a missing tier, not for a hero who falls short.
        Assert.Equal([UiPalette.ParchmentDark, UiPalette.ParchmentDark, UiPalette.ParchmentDark, UiPalette.KingdomGold, UiPalette.ParchmentDark],
            view.AdvisorLevels.Select(l => l.Face.Color));
        Assert.StartsWith("+30%", screen.TextsWithin(CastleRoomMenu.AdvisorLevelPrefix + 4).Single());
        // the fourth rung goes as far left as the row lets it: the row stands at its end
        Assert.Equal(1f, view.AdvisorLadder!.ScrollPosition, 3);

        // a room with a shorter ladder shows only its own rungs
        screen.Controller<CastleRoomMenuController>().ShowOrRefreshMenu("TAVERN");
        screen.Step(2);
        // Rungs left over from the longer ladder would show in this count, or as a third rung
        // under index 2 in the check below.
        Assert.Equal(2, view.AdvisorLevels.Count);
        Assert.Null(screen.TryFind(CastleRoomMenu.AdvisorLevelPrefix + 2));
    }

    /// <summary>The seated hero's value under the seat reads in the game's short number form, as every number of the screens.</summary>
    [Fact]
    public void A_seated_hero_s_large_value_reads_in_the_short_number_form()
    {
        // 2000 for both multipliers lifts the hero's Charm past 999, where the short form starts
        // to differ from the plain number. The check on the value below reports it if these
        // settings no longer reach that far.
        using var panel = new Panel(configure: t => (t.heroAttributes!["ATT_WARRIOR"].base_multiplier, t.heroAttributes["ATT_WARRIOR"].growth_multiplier) = (2000, 2000));
        var (screen, world) = (panel.Screen, panel.World);
        var hero = world.Heroes.Unlocked("WARRIOR");
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        panel.Open("THRONE_ROOM");

        var value = hero.Attributes.GetAttributeValueForTaskRounded(eHeroAttribute.Charm, eHeroTask.castle);
        Assert.True(value >= 1000, "the fixture's charm is large: " + value);
        var shown = ((CastleRoomMenu)screen.Controller<CastleRoomMenuController>().View).StatAmountLabel!.Value;
        // The expected text is made by the same prettifier at precision 2, so this checks that the
        // panel uses it and leaves the format itself open.
        Assert.Equal("Charm " + screen.Resolve<Duskwold.Framework.Shared.Prettifier.IPrettifierService>().ToShortNumber(value, 2), shown);
        // Rules out a value that reads the same either way, for which the line above would pass
        // without any shortening.
        Assert.NotEqual("Charm " + value.ToString(System.Globalization.CultureInfo.InvariantCulture), shown);
    }

    /// <summary>The panel on top again, once a screen over it closed, shows what changed meanwhile: here its seat emptied.</summary>
    [Fact]
    public void The_panel_on_top_again_shows_a_seat_emptied_while_a_screen_covered_it()
    {
        using var panel = new Panel();
        var (screen, world) = (panel.Screen, panel.World);
        world.Heroes.Unlocked("WARRIOR");
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        panel.Open("THRONE_ROOM");
        Assert.Equal("Seated: Brannoc the Warrior", screen.Find("HeroLabel").Text);

        panel.OpenTierUp();
        // Freed in the hero system while the tier-up screen lies over the panel, so no tap on the
        // panel itself tells it of the change.
        world.Heroes.System.Free("WARRIOR");
        screen.Tap(TierUpMenu.CloseButtonName);
        var view = (CastleRoomMenu)screen.Controller<CastleRoomMenuController>().View;
        // Focus is waited for as well as the closing, because the seat is expected to be right
        // once the panel is on top again, not merely once the other screen has gone.
        screen.StepUntil(() => !screen.Menus.IsMenuOpened(TierUpMenu.Id) && view.HasFocus, "the room's panel on top again");
        Assert.Equal("No hero is seated", screen.Find("HeroLabel").Text);
        Assert.Null(screen.TryFind(CastleRoomMenu.FreeHeroButtonName));
    }

    [Fact]
    public void The_free_button_frees_the_seat()
    {
        using var panel = new Panel();
        var (screen, world) = (panel.Screen, panel.World);
        world.Heroes.Unlocked("WARRIOR");
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        panel.Open("THRONE_ROOM");
        Assert.Equal("Seated: Brannoc the Warrior", screen.Find("HeroLabel").Text);

        screen.Tap(CastleRoomMenu.FreeHeroButtonName);
        // Read right after the tap with no extra step, so the label has to be up to date by the
        // time the tap returns.
        Assert.Equal("No hero is seated", screen.Find("HeroLabel").Text);
        Assert.False(world.Heroes.System.TryFindHeroAssignedTo(eHeroAssignment.CastleRoom, "THRONE_ROOM", out _));
    }

    [Fact]
    public void The_step_shows_each_currency_as_its_icon_and_amount_red_while_too_little_is_held()
    {
        using var panel = new Panel();
        var (screen, world) = (panel.Screen, panel.World);
        // The step costs 200 gold and 3 emeralds. 150 gold is too little and no emeralds are
        // added, so both amounts start red; 100 more makes 250, which turns the gold alone to ink.
        world.Heroes.Currencies.Add("gold", 150);
        panel.Open("THRONE_ROOM");

        Assert.Equal(["icon_currency_gold", "icon_currency_emerald"], Icons(screen));
        Assert.Equal(["200", "3"], screen.TextsWithin(CastleRoomMenu.CostsName));
        Assert.Equal([UiPalette.Danger, UiPalette.Danger], AmountColours(screen));
        // the price sits between the step's line and the raise button, each amount beside its own icon
        var status = screen.Find("StatusLabel").ScreenRect;
        var row = screen.Find(CastleRoomMenu.CostsName).ScreenRect;
        // Screen rectangles grow downwards, so one element stands above another when its Bottom is
        // no greater than the other's Top.
        Assert.True(status.Bottom <= row.Top && row.Bottom <= screen.Find(CastleRoomMenu.TierUpButtonName).ScreenRect.Top,
            $"status {status}, costs {row}, raise {screen.Find(CastleRoomMenu.TierUpButtonName).ScreenRect}");
        // The icon tells the currency, so its name must not be repeated in the step's line.
        Assert.DoesNotContain("gold", screen.Find("StatusLabel").Text);

        world.Heroes.Currencies.Add("gold", 100);
        screen.Step();
        Assert.Equal([UiPalette.Ink, UiPalette.Danger], AmountColours(screen));
    }

    private static IReadOnlyList<string?> Icons(ScreenFixture screen) =>
        InCostRow(screen).Where(e => e.Name == "Icon").Select(e => e.Sprite).ToList();

    /// <summary>
    /// Elements without a text component give null, which OfType drops, and empty texts are dropped
    /// too. What stays is one colour for each written amount, in the order of the tree.
    /// </summary>
    private static IReadOnlyList<Duskwold.Engine.Color> AmountColours(ScreenFixture screen) =>
        InCostRow(screen).Select(e => e.Object.GetComponent<Duskwold.Engine.UI.Text>()).OfType<Duskwold.Engine.UI.Text>().Where(t => t.Value.Length > 0)
            .Select(t => t.Color).ToList();

    /// <summary>
    /// An element belongs to the row at any depth below the node named CostsName. The row's own
    /// node is left out, since the walk starts at an element's parent.
    /// </summary>
    private static IEnumerable<Duskwold.Engine.UI.VisibleElement> InCostRow(ScreenFixture screen) =>
        screen.VisibleTree.Where(e => Ancestors(e.Object).Any(a => a.Name == CastleRoomMenu.CostsName));

    /// <summary>
    /// Goes from the parent up to the root, whose own parent is null. It yields one node at a time,
    /// so a search with Any stops climbing at its first match.
    /// </summary>
    private static IEnumerable<Duskwold.Engine.Scenes.SceneObject> Ancestors(Duskwold.Engine.Scenes.SceneObject node)
    {
        for (var at = node.Parent; at != null; at = at.Parent)
        {
            yield return at;
        }
    }

    /// <summary>
    /// Makes no assertion of its own: it fails if a step on the way cannot be done, and otherwise
    /// leaves three pictures to be looked at.
    /// </summary>
    [ScreenshotFact]
    public void The_panel_is_drawn()
    {
        using var panel = new Panel(window: true);
        var (screen, world) = (panel.Screen, panel.World);
        world.Heroes.Unlocked("WARRIOR");
        world.Heroes.Currencies.Add("gold", 150);
        world.Heroes.System.Assign("WARRIOR", eHeroAssignment.CastleRoom, "THRONE_ROOM");
        panel.Open("THRONE_ROOM");
        // Frames are run before each picture, so that it is taken after the panel has had time to
        // settle and not in the middle of opening.
        screen.Step(30);
        screen.Screenshot("castle", "throne_room_panel.png");
        screen.Tap(ImprovementsPoolWidget.CellPrefix + "THRONE_BUILDERS");
        screen.Step(10);
        screen.Screenshot("castle", "throne_room_research.png");
        screen.Tap(ImprovementsPoolWidget.RankCellName);
        screen.Tap(CastleRoomMenu.HeroSlotButtonName);
        screen.StepUntil(() => screen.CanTap(HeroSelectionPopup.AcceptButtonName), "the hero selection opening");
        screen.Step(30);
        screen.Screenshot("castle", "throne_room_hero_selection.png");
    }
}
