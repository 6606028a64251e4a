/*
 * Follows a tapped link word from TooltipListener to the screen it opens, and checks the events
 * that UI actions send to scripts. The constructor builds a real engine and UI root and binds
 * fakes around them; navigation, script events and the battle unit popup write to one shared
 * journal, so tests can compare calls across services in order. Listeners are resolved inside the
 * tests, which leaves room for further bindings first. Tests that show the tooltip must initialise
 * it and run engine frames, since its links and its open event only appear after some frames.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Tests.Game;
using Duskwold.UI.Framework.Widgets.Tooltips;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Shell.Services;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.Tests.UI.Main;

/// <summary>Where a tapped link word in a tooltip leads, and the script events of the UI.</summary>
public sealed class TooltipLinksTests : IDisposable
{
    private readonly EngineLoop _engine = new();
    private readonly List<string> _journal = new();
    private readonly DiContainer _container = new();

    public TooltipLinksTests()
    {
        // A fake inside a fake: the controller's StaticModel is itself a fake whose Id is SAWMILL,
        // the id expected when the wood link is followed.
        var sawmill = CallLog.Create<IOutputBuildingController>([], c =>
            c.Answers["get_StaticModel"] = _ => CallLog.Create<IBuildingStaticModel>([], m => m.Answers["get_Id"] = _ => "SAWMILL"));
        // The fakes given _journal record their calls there. Those given an empty list only answer
        // questions, so their lookups do not show up in the expected sequences.
        _container.Bind<INavigationUIService>().FromInstance(CallLog.Create<INavigationUIService>(_journal)).AsSingle();
        _container.Bind<ITxtEventService>().FromInstance(CallLog.Create<ITxtEventService>(_journal)).AsSingle();
        _container.Bind<IBattleUnitPopup>().FromInstance(CallLog.Create<IBattleUnitPopup>(_journal)).AsSingle();
        // The match is on exact lower-case text, so the row "  Wood " can only pass if the
        // listener trims and lower-cases the word before asking.
        _container.Bind<ICurrencyService>().FromInstance(CallLog.Create<ICurrencyService>([], c =>
            c.Answers["IsPrimaryCurrency"] = a => a[0] is "wood" or "stone")).AsSingle();
        // Stone counts as a primary currency but has no producer here, which gives the row where a
        // known resource leads nowhere.
        _container.Bind<IBuildingsSystem>().FromInstance(CallLog.Create<IBuildingsSystem>([], c =>
            c.Answers["GetBuildingsThatProduceResource"] = a => a[0] is "wood" ? new[] { sawmill } : Array.Empty<IOutputBuildingController>())).AsSingle();
        _container.Bind<IBuildingsUIModelsService>().FromInstance(CallLog.Create<IBuildingsUIModelsService>([], c =>
            c.Answers["GetMostInterestingHouseId"] = _ => "HOUSE_03")).AsSingle();
        _container.Bind<DuskwoldUISystem>().FromInstance(DuskwoldUIRoot.Create(_engine.Scenes.PersistentScene)).AsSingle();
        _container.Bind<TooltipListener>().AsSingle();
        _container.Bind<UIEventsListener>().AsSingle();
    }

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A prefix is cut off and the whole rest is the target: BUILDING_SAWMILL_02 leads to
    /// SAWMILL_02, number included. Words that match nothing end in the gem shop.
    /// </summary>
    [Theory]
    [InlineData("BATTLE_UNIT_archer", "ShowBattleUnitPopup(archer, True)")]
    [InlineData("BUILDING_SAWMILL_02", "NavigateToBuilding(SAWMILL_02)")]
    [InlineData("CASTLE_ROOM_THRONE", "NavigateToCastleRoom(THRONE, )")]
    [InlineData("  Wood ", "NavigateToBuilding(SAWMILL)")] // matched after trimming and lower-casing
    [InlineData("stone", null)] // a resource no building of the city makes leads nowhere
    [InlineData("population", "NavigateToBuilding(HOUSE_03)")]
    [InlineData("MINE", "NavigateToMenu(MINE)")]
    [InlineData("Witch", "NavigateToMenu(ANY_MAIN_MENU)")]
    [InlineData("friends", "NavigateToMenu(FRIENDS)")]
    [InlineData("ROTATING_EVENTS_SPIN", "NavigateToRotatingEventsSpinMenu()")]
    [InlineData("building_lowercase", "NavigateToShop(Gems, Gems, )")] // the prefixes are matched as written
    [InlineData("SOMETHING_ELSE", "NavigateToShop(Gems, Gems, )")]
    public void A_link_word_leads_where_it_names_and_is_always_reported_last(string keyword, string? expected)
    {
        _container.Resolve<TooltipListener>().OnLinkClicked(keyword, Vector2.Zero);

        var links = expected is null ? new[] { "SendEvent(UI/TOOLTIP/LINK_CLICKED)" } : [expected, "SendEvent(UI/TOOLTIP/LINK_CLICKED)"];
        // Comparing the whole journal checks the order and also that no second destination was
        // opened.
        Assert.Equal(links, _journal);
    }

    [Fact]
    public void A_status_effect_link_shows_its_description_in_the_tooltip()
    {
        var ui = _container.Resolve<DuskwoldUISystem>();
        ui.TooltipWidget!.Initialize();
        _engine.RunFrame(1f / 60f);

        _container.Resolve<TooltipListener>().OnLinkClicked("BATTLE_STATUS_EFFECT_POISON", new Vector2(100f, 200f));

        Assert.True(ui.TooltipWidget.SceneObject.ActiveSelf);
        // The text is the link word without its BATTLE_ start and with _DESC added.
        Assert.Equal("STATUS_EFFECT_POISON_DESC", ui.TooltipWidget.Text);
        // The word shares its BATTLE_ start with unit links, but the journal must hold no popup or
        // navigation call, only the click report.
        Assert.Equal(["SendEvent(UI/TOOLTIP/LINK_CLICKED)"], _journal);
    }

    [Fact]
    public void Each_link_of_a_shown_tooltip_gets_a_named_target_on_its_word_for_scripts_to_point_at()
    {
        var tooltip = _container.Resolve<DuskwoldUISystem>().TooltipWidget!;
        tooltip.Initialize();
        _engine.RunFrame(1f / 60f);

        tooltip.Show("Train <link=BATTLE_UNIT_archer>archers</link>\nat the <link=BUILDING_BARRACKS>barracks</link>", Vector2.Zero, showUp: true);
        // Targets do not exist straight after Show. The 30 frames of 1/60 s below give the tooltip
        // half a second to lay out its text and place them.
        Assert.Empty(tooltip.LinkTargets);
        for (var i = 0; i < 30; i++) _engine.RunFrame(1f / 60f);

        // Numbering starts at 1 and follows the order of the links in the text, so a script's
        // target name depends on that order.
        Assert.Equal(["TOOLTIP_LINK_1", "TOOLTIP_LINK_2"], tooltip.LinkTargets.Select(t => t.Name));
        var words = tooltip.Label!.SceneObject.GetComponent<LinkHandler>()!;
        // Each target's own point is turned into a screen position and looked up in the label's
        // links. This proves that the target sits on its word, which the name alone would not.
        var ids = tooltip.LinkTargets.Select(t => words.LinkAt(ScreenPoint(t))).ToList();
        Assert.Equal(["BATTLE_UNIT_archer", "BUILDING_BARRACKS"], ids);

        // Showing new text on a tooltip that is still open must remove the old targets, both from
        // the list and from the label's children.
        tooltip.Show("No links here", Vector2.Zero, showUp: true);
        for (var i = 0; i < 30; i++) _engine.RunFrame(1f / 60f);
        Assert.Empty(tooltip.LinkTargets);
        Assert.Null(tooltip.Label.SceneObject.FindChild("TOOLTIP_LINK_1"));
    }

    /// <summary>Where the target's point is on the screen.</summary>
    private Vector2 ScreenPoint(SceneObject target) => Vector2.Transform(Vector2.Zero, _engine.Ui.LocalToScreen(target.RectTransform)!.Value);

    [Fact]
    public void Menus_and_clicks_become_the_tutorials_script_events()
    {
        var listener = _container.Resolve<UIEventsListener>();
        listener.OnMenuOpen("BuildingMenu");
        listener.OnMenuClosed("BuildingMenu");
        listener.OnButtonClicked("BurgerButton");

        // Menu events carry the menu's name, while the click event is the same whichever button
        // was pressed.
        Assert.Equal(["SendEvent(UI/OPEN/BuildingMenu)", "SendEvent(UI/CLOSE/BuildingMenu)", "SendEvent(ON_BUTTON_CLICKED)"], _journal);
    }

    [Fact]
    public void A_tooltip_reports_its_show_and_its_hide_once_each_finished_and_nothing_at_start_up()
    {
        // The emitter is bound only in this test. The tooltip was made by DuskwoldUIRoot.Create
        // and not by the container, so it is injected by hand, before Initialize, to receive the
        // emitter.
        _container.Bind<ITooltipEventsEmitter>().To<TooltipEventsEmitter>().AsSingle();
        var tooltip = _container.Resolve<DuskwoldUISystem>().TooltipWidget!;
        _container.Inject(tooltip);
        tooltip.Initialize();
        Assert.Empty(_journal);

        tooltip.Show("Hello", Vector2.Zero, showUp: true);
        // Show alone reports nothing; the open event comes once the frames below have let the
        // showing finish.
        Assert.Empty(_journal);
        for (var i = 0; i < 30; i++) _engine.RunFrame(1f / 60f);
        Assert.Equal(["SendEvent(UI/TOOLTIP/OPEN)"], _journal);

        tooltip.Hide(instantly: true);
        // The second Hide finds the tooltip already hidden and must add no second close event.
        // Hiding instantly needs no frames in between.
        tooltip.Hide(instantly: true);
        Assert.Equal(["SendEvent(UI/TOOLTIP/OPEN)", "SendEvent(UI/TOOLTIP/CLOSE)"], _journal);
    }
}
