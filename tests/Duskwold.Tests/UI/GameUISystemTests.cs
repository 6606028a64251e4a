/*
 * Drives a real DuskwoldUISystem through its menu stack, contexts, footer, backgrounds,
 * indicators, camera, music and the main screen's timed offers, with fakes in place of the
 * services around it. The constructor binds the fakes, registers the menu templates, adds two
 * contexts and starts the system in the village, so a test begins on that bare main screen. Tests
 * show and hide menus through their controllers, let time pass through _ui, then read the system
 * and the fakes. Most fakes write their calls as text into _journal in the order they come. Two
 * fields, _navigationTarget and _cinematicPlaying, steer what the fakes answer and can change in
 * mid-test.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Screens;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.Tests.UI;

/// <summary>A listener interface widgets broadcast through.</summary>
public interface IProbeListener
{
    void OnProbe(string from);
}

public sealed class ProbeMenu : DuskwoldMenu
{
    public override string MenuId => "PROBE";

    /// <summary>
    /// Makes the least a menu view needs, a rect root with a canvas, a canvas group and the menu
    /// component. It is generic so that the other test menus are built the same way; showFooter
    /// decides whether the footer goes above the menu or under it.
    /// </summary>
    public static SceneObject Build<T>(bool showFooter) where T : DuskwoldMenu, new()
    {
        var root = SceneObject.CreateRect(typeof(T).Name);
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasGroup>();
        root.AddComponent<T>().FooterGroupSettings = new FooterGroupSettings { ShowFooter = showFooter };
        return root;
    }
}

/// <summary>
/// Being an IProbeListener is what lets a broadcast through PropagateToListeners reach this
/// controller.
/// </summary>
public sealed class ProbeMenuController(ProbeMenu menu) : DuskwoldMenuController<ProbeMenu>(menu), IProbeListener
{
    /// <summary>
    /// One static list takes the lines of both listening controllers, so the order between them can
    /// be read. It outlives a test, which is why the test class's constructor clears it.
    /// </summary>
    public static List<string> Heard { get; } = new();

    /// <summary>
    /// A net count, up on subscribing and down on unsubscribing: 1 means one live set of
    /// subscriptions, 0 that each was undone, and a negative number that one was undone twice.
    /// </summary>
    public int Subscribes { get; private set; }

    public void OnProbe(string from) => Heard.Add(GetType().Name + " " + from);

    protected override void SubscribeToEventsInternal() => Subscribes++;

    protected override void UnSubscribeToEventsInternal() => Subscribes--;
}

/// <summary>
/// The village's bare screen. It belongs to a context and has no controller here, so its id can't
/// be opened as a menu.
/// </summary>
public sealed class VillageProbeMainMenu : DuskwoldMenu
{
    public override string MenuId => "VILLAGE_MAIN_MENU";
}

/// <summary>A context's bare screen that counts the times its own widgets were shown.</summary>
public sealed class WidgetsProbeMainMenu : Duskwold.UI.Shell.MainMenus.DuskwoldMainMenu
{
    public override string MenuId => "EVENT_MAIN_MENU";

    public int WidgetShows { get; private set; }

    protected override void ShowWidgetsInternal() => WidgetShows++;
}

/// <summary>
/// Built without the footer, as the counterpart to ProbeMenu, which shows it.
/// </summary>
public sealed class OtherMenu : DuskwoldMenu
{
    public override string MenuId => "OTHER";
}

/// <summary>
/// Writes into ProbeMenuController's list, so that one broadcast leaves its lines in the order the
/// controllers heard it.
/// </summary>
public sealed class OtherMenuController(OtherMenu menu) : DuskwoldMenuController<OtherMenu>(menu), IProbeListener
{
    public void OnProbe(string from) => ProbeMenuController.Heard.Add(GetType().Name + " " + from);
}

/// <summary>A menu whose view is laid in the scene under the UI's container rather than made from a template.</summary>
public sealed class ScenePlacedMenu : DuskwoldMenu
{
    public override string MenuId => "SCENE_PLACED";
}

public sealed class ScenePlacedMenuController(ScenePlacedMenu menu) : DuskwoldMenuController<ScenePlacedMenu>(menu);

public sealed class WaitingResponsePopup : DuskwoldMenu
{
    public override string MenuId => "WAITING";
}

public sealed class WaitingResponsePopupController(WaitingResponsePopup menu) : DuskwoldMenuController<WaitingResponsePopup>(menu);

public sealed class GameUISystemTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly DuskwoldUISystem _system;
    private readonly FakeFooter _footer;
    private readonly ScenePlacedMenu _placed;
    private readonly FakeMusic _music = new();
    /// <summary>
    /// Shared by the camera, building, navigation, offer and indicator fakes, so it keeps the order
    /// of calls across services. Tests clear it or note its count to leave out what the setup
    /// wrote.
    /// </summary>
    private readonly List<string> _journal = new();
    /// <summary>
    /// Null means that no navigation is under way; any other value is the menu id the navigation is
    /// bound for.
    /// </summary>
    private string? _navigationTarget;
    private bool _cinematicPlaying;
    /// <summary>
    /// Kept apart from _journal, so that counting "Save()" looks at the save service's calls alone.
    /// </summary>
    private readonly List<string> _saves = new();
    private readonly WidgetsProbeMainMenu _eventMainMenu;

    public GameUISystemTests()
    {
        // The list is static and would otherwise still hold what an earlier test's controllers
        // heard.
        ProbeMenuController.Heard.Clear();
        // The system is created first because the installer below takes it as an argument. The
        // container has the engine's project container as its parent.
        _system = DuskwoldUIRoot.Create(_ui.Scene);
        var container = new DiContainer(_ui.Engine.ProjectContainer);
        container.Install(new UIFrameworkInstaller(_system));
        container.BindInstance<IDuskMusicService>(_music);
        container.BindInstance<IUICameraService>(Game.CallLog.Create<IUICameraService>(_journal));
        container.BindInstance<IBuildingsUIService>(Game.CallLog.Create<IBuildingsUIService>(_journal));
        container.BindInstance<IWorldIndicatorsService>(new FakeIndicators(_journal));
        // A property is answered under its getter's name, "get_" and the property. The lambdas
        // read the field at each call, so a test changes the answer by setting the field, with
        // nothing to bind again.
        container.BindInstance<INavigationUIService>(Game.CallLog.Create<INavigationUIService>(_journal, log =>
        {
            log.Answers["get_IsNavigating"] = _ => _navigationTarget != null;
            log.Answers["get_TargetId"] = _ => _navigationTarget ?? "";
        }));
        container.BindInstance<IMainMenuOffers>(Game.CallLog.Create<IMainMenuOffers>(_journal, log =>
        {
            // This answer writes its own journal line and returns true, so the review counts as an
            // offer that started something and ends the turn.
            log.Answers[nameof(IMainMenuOffers.TryShowReview)] = _ => { _journal.Add("TryShowReview()"); return true; };
            log.Answers["get_IsCinematicPlaying"] = _ => _cinematicPlaying;
        }));
        // A template is found at MenusPath plus the menu type's name, and the factory runs when
        // the view is needed. MissingMenu and ScenePlacedMenu have none on purpose of their tests:
        // one must fail to open, the other must do without.
        _ui.Engine.Templates.Register(DuskwoldMenuControllerProxy.MenusPath + nameof(ProbeMenu), () => ProbeMenu.Build<ProbeMenu>(showFooter: true));
        _ui.Engine.Templates.Register(DuskwoldMenuControllerProxy.MenusPath + nameof(OtherMenu), () => ProbeMenu.Build<OtherMenu>(showFooter: false));
        _ui.Engine.Templates.Register(DuskwoldMenuControllerProxy.MenusPath + nameof(WaitingResponsePopup), () => ProbeMenu.Build<WaitingResponsePopup>(showFooter: false));
        _ui.Engine.Templates.Register(DuskwoldMenuControllerProxy.MenusPath + nameof(FullscreenMenu), () =>
        {
            // Build knows only about the footer, so the full-screen flag is set on the finished
            // component, before the system sees the view.
            var root = ProbeMenu.Build<FullscreenMenu>(showFooter: false);
            root.GetComponent<FullscreenMenu>()!.Fullscreen = true;
            return root;
        });
        _ui.Engine.Templates.Register(DuskwoldMenuControllerProxy.MenusPath + nameof(DimmedMenu), () =>
        {
            var root = ProbeMenu.Build<DimmedMenu>(showFooter: false);
            root.GetComponent<DimmedMenu>()!.backgroundType = EBackground.Transparent;
            return root;
        });
        // The system is injected after the services above are bound, so that they can be resolved
        // for it. It also gets the container itself, through which it makes controllers and views
        // later.
        container.Inject(_system);
        _system.Container = container;
        // Both contexts share one footer, so its bar and counts can be followed across a swap.
        _footer = new FakeFooter(new SceneObject("Footer"));
        var main = ProbeMenu.Build<VillageProbeMainMenu>(showFooter: true);
        _ui.Scene.AddRoot(main);
        container.InjectHierarchy(main);
        _system.UiContextList.Add(new UIContextData { context = UIContextData.VILLAGE, footer = _footer, mainMenu = main.GetComponent<VillageProbeMainMenu>() });
        // Bound before the event screen is injected, as that screen saves when it gets the focus.
        container.BindInstance<Duskwold.Server.Save.ISaveService>(Game.CallLog.Create<Duskwold.Server.Save.ISaveService>(_saves));
        var eventMain = ProbeMenu.Build<WidgetsProbeMainMenu>(showFooter: true);
        _ui.Scene.AddRoot(eventMain);
        container.InjectHierarchy(eventMain);
        _eventMainMenu = eventMain.GetComponent<WidgetsProbeMainMenu>()!;
        _system.UiContextList.Add(new UIContextData { context = UIContextData.EVENT, footer = _footer, mainMenu = _eventMainMenu });
        var placed = ProbeMenu.Build<ScenePlacedMenu>(showFooter: false);
        // The view must lie under the UI's container before Initialize, since views laid in the
        // scene are given their controllers at that point.
        placed.SetParent(_system.UiContainer!, keepWorldPosition: false);
        _placed = placed.GetComponent<ScenePlacedMenu>()!;
        // Contexts and the placed view have to be in place by now. The swap that follows shows the
        // village's main menu and leaves the stack empty.
        _system.Initialize();
        _system.SwapUIContext(UIContextData.VILLAGE, show: true);
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Half a second outlasts a menu's show and its hide fade of 0.2 s, so a menu is at rest when
    /// this returns. It does not tick _system; Ticked does that.
    /// </summary>
    private void Play() => _ui.Seconds(0.5);

    [Fact]
    public void The_footers_back_button_closes_the_top_menu_only_when_nothing_moves_and_says_so_when_there_is_none()
    {
        // This test uses the real EventFooterWidget instead of the fake footer. Its button is
        // assigned before Initialize and SubscribeToEvents, so that the click finds a listener.
        var root = _ui.Scene.CreateRoot("EventFooter");
        var footer = root.AddComponent<Duskwold.UI.Screens.Hud.Footer.EventFooterWidget>();
        var back = _ui.Scene.CreateRoot("Back").AddComponent<Duskwold.UI.Framework.Game.Buttons.DuskwoldButtonBase>();
        footer.BackButton = back;
        _system.Container!.InjectHierarchy(root);
        footer.Initialize();
        footer.SubscribeToEvents();

        back.onClick.Invoke();
        Assert.Contains("topmost menu is null!", _ui.Errors);

        var probe = _system.GetMenuController<ProbeMenuController>()!;
        probe.ShowMenu();
        Play();
        // With a navigation bound elsewhere the click must do nothing, and the same click closes
        // the menu once the navigation is over.
        _navigationTarget = "ELSEWHERE";
        back.onClick.Invoke();
        Play();
        Assert.True(probe.View.IsVisible);

        _navigationTarget = null;
        back.onClick.Invoke();
        Play();
        Assert.False(probe.View.IsVisible);
    }

    /// <summary>The bare screen saves and shows its widgets each time it gets the focus back, but not while a
    /// navigation or a cinematic is still under way.</summary>
    [Fact]
    public void A_main_menu_back_in_focus_saves_and_shows_its_widgets_unless_a_navigation_or_cinematic_runs()
    {
        // The event context's screen is the one that counts its widget shows. Entering the context
        // is its first focus, hence one save and one show.
        _system.SwapUIContext(UIContextData.EVENT, show: true);
        Play();
        Assert.Equal((1, 1), (_saves.Count(c => c == "Save()"), _eventMainMenu.WidgetShows));

        var probe = _system.GetMenuController<ProbeMenuController>()!;
        // An open menu takes the focus from the bare screen and its close gives it back; that
        // return is what should trigger the save and the widgets.
        void OpenAndClose()
        {
            probe.ShowMenu();
            Play();
            probe.HideMenu();
            Play();
        }

        _navigationTarget = "ELSEWHERE";
        OpenAndClose();
        _navigationTarget = null;
        _cinematicPlaying = true;
        OpenAndClose();
        // Two returns of the focus, one during a navigation and one during a cinematic, have added
        // nothing to the first counts.
        Assert.Equal((1, 1), (_saves.Count(c => c == "Save()"), _eventMainMenu.WidgetShows));

        _cinematicPlaying = false;
        OpenAndClose();
        Assert.Equal((2, 2), (_saves.Count(c => c == "Save()"), _eventMainMenu.WidgetShows));
    }

    [Fact]
    public void A_controller_and_its_view_are_made_once_from_the_template_and_start_hidden()
    {
        var first = _system.GetMenuController<ProbeMenuController>();
        Assert.NotNull(first);
        // A second request must return the same controller, and so the same view and
        // subscriptions, rather than build another from the template.
        Assert.Same(first, _system.GetMenuController<ProbeMenuController>());
        Assert.False(first!.View.SceneObject.ActiveSelf);
        Assert.Equal(nameof(ProbeMenu), first.View.Name);
        Assert.False(first.View.IsVisible);
    }

    /// <summary>A view laid in the scene gets its controller as the UI starts, with no template loaded; the UI's end
    /// leaves it in the scene, while a view made from a template goes with it.</summary>
    [Fact]
    public void A_view_laid_in_the_scene_gets_its_controller_at_start_and_outlives_the_ui_unlike_a_template_s()
    {
        Assert.False(_placed.SceneObject.ActiveSelf);
        var placed = _system.GetMenuController<ScenePlacedMenuController>()!;
        Assert.Same(_placed, placed.View);
        // No template is registered under this menu's name, so an attempt to load one would have
        // left an error naming it.
        Assert.DoesNotContain(_ui.Errors, e => e.Contains(nameof(ScenePlacedMenu), StringComparison.Ordinal));
        // This controller is asked for before the dispose, so that a view made from a template
        // exists to compare with the placed one.
        var made = _system.GetMenuController<ProbeMenuController>()!.View;

        _system.Dispose();
        // One frame lets the objects marked for destruction go before they are looked at.
        _ui.Frames(1);

        Assert.False(_placed.SceneObject.IsDestroyed);
        Assert.True(made.SceneObject.IsDestroyed);
    }

    [Fact]
    public void A_menu_with_no_template_is_logged_and_nothing_opens()
    {
        // Two ways to fail are covered: a controller whose view has no template, and a menu id
        // that leads to no controller. Each gives null and an error, and neither leaves an entry
        // on the stack.
        Assert.Null(_system.GetMenuController<MissingMenuController>());
        Assert.Contains("#UI# There is no menu template at Duskwold/UI/Menus/MissingMenu", _ui.Errors);
        Assert.Null(_system.OpenMenu("VILLAGE_MAIN_MENU"));
        Assert.Contains("Unhandled menuId = VILLAGE_MAIN_MENU", _ui.Errors);
        Assert.Equal(0, _system.StackCount);
    }

    [Fact]
    public void Showing_twice_keeps_one_set_of_subscriptions_and_the_second_show_is_refused()
    {
        var probe = _system.GetMenuController<ProbeMenuController>()!;
        probe.ShowMenu();
        Play();
        // The menu is already on the stack, so this show is refused and must not subscribe again:
        // the count stays at 1.
        probe.ShowMenu();
        Play();
        Assert.Equal(1, probe.Subscribes);
        Assert.Equal(1, _system.StackCount);
        Assert.True(_system.IsMenuOpened("PROBE"));
        // The second call comes while the first hide is still running. Were it to unsubscribe
        // again, the count would end at -1 instead of 0.
        probe.TryHideMenu();
        probe.TryHideMenu();
        Play();
        Assert.Equal(0, probe.Subscribes);
        Assert.False(_system.IsMenuOpened("PROBE"));
        Assert.False(probe.IsHiding);
    }

    /// <summary>A cancelled wait on a show or a hide ends without an error while the menu goes on arriving or leaving.</summary>
    [Fact]
    public void A_cancelled_wait_on_a_show_or_a_hide_ends_quietly_and_the_menu_still_arrives_or_leaves()
    {
        var probe = _system.GetMenuController<ProbeMenuController>()!;
        using var cancel = new CancellationTokenSource();

        var show = probe.ShowMenuAsync(cancel.Token);
        // No frame runs between the cancel and the check, so the wait has to end at once, and as a
        // success: a caller gets no cancellation exception. Only the wait is cancelled; the show
        // goes on.
        cancel.Cancel();
        Assert.True(show.IsCompletedSuccessfully);
        Play();
        Assert.True(_system.IsMenuOpened("PROBE"));
        Assert.True(probe.View.IsVisible);

        // The token is already cancelled here, so the returned task is complete from the start
        // while the menu is still hiding.
        var hide = probe.HideMenuAsync(cancel.Token);
        Assert.True(hide.IsCompletedSuccessfully);
        Assert.True(probe.IsHiding);
        Play();
        Assert.False(_system.IsMenuOpened("PROBE"));
        Assert.False(probe.IsHiding);
    }

    /// <summary>A view without its own animation is opaque as its show starts (the show's fade runs on from there) and
    /// fades out over a fifth of a second as it hides.</summary>
    [Fact]
    public void A_view_without_its_own_animation_shows_opaque_and_fades_out_over_a_fifth_of_a_second()
    {
        var probe = _system.GetMenuController<ProbeMenuController>()!;
        var group = probe.View.CanvasGroup!;

        probe.ShowMenu();
        _ui.Frames(1);
        Assert.Equal(1f, group.Alpha);
        Play();

        probe.HideMenu();
        // Halfway through the 0.2 s fade. The wide range asks only that the view is neither opaque
        // nor gone, so it does not depend on the easing.
        _ui.Seconds(0.1);
        Assert.True(probe.IsHiding);
        Assert.InRange(group.Alpha, 0.01f, 0.99f);
        // Brings the total to 0.25 s, just past the end of the fade.
        _ui.Seconds(0.15);
        Assert.Equal(0f, group.Alpha);
        Assert.False(probe.IsHiding);
        Assert.False(_system.IsMenuOpened("PROBE"));
    }

    [Fact]
    public void Broadcast_reaches_every_visible_stacked_controller_top_first()
    {
        _system.GetMenuController<ProbeMenuController>()!.ShowMenu();
        Play();
        _system.GetMenuController<OtherMenuController>()!.ShowMenu();
        Play();
        _system.PropagateToListeners<IProbeListener>(l => l.OnProbe("tap"));
        Assert.Equal(["OtherMenuController tap", "ProbeMenuController tap"], ProbeMenuController.Heard);
        // This walk has an order of its own: the main menu first, then the stack from the top
        // down. The footer is left out because it is not a DuskwoldMenu.
        Assert.Equal([_system.MainMenu!, _system.TopmostMenu!, _system.MenusStack.Last()], _system.GetListeningMenus<DuskwoldMenu>());
    }

    /// <summary>A menu still coming in is on the stack but not yet visible: a widget's broadcast passes it by, while
    /// the modules' refresh walk takes it, with the footer last.</summary>
    [Fact]
    public void A_menu_still_coming_in_hears_no_broadcast_but_is_walked_for_refreshes_with_the_footer_last()
    {
        _system.GetMenuController<ProbeMenuController>()!.ShowMenu();
        Play();
        var coming = _system.GetMenuController<OtherMenuController>()!;
        // No time passes after this show, which catches the menu on the stack and not yet visible.
        coming.ShowMenu();
        Assert.Same(coming.View, _system.TopmostMenu);
        Assert.False(coming.View.IsVisible);

        _system.PropagateToListeners<IProbeListener>(l => l.OnProbe("tap"));

        Assert.Equal(["ProbeMenuController tap"], ProbeMenuController.Heard);
        // Asking for object filters nothing out, so the footer is in the walk too, at its end.
        var walked = _system.GetListeningMenus<object>().ToList();
        Assert.Contains(coming.View, walked);
        Assert.Same(_footer, walked[^1]);
    }

    [Fact]
    public void The_footer_sits_3_above_a_menu_that_shows_it_and_3_below_one_that_does_not()
    {
        _system.GetMenuController<ProbeMenuController>()!.ShowMenu();
        Play();
        // The first menu on the stack sorts at 100, and the footer it shows goes to 100 + 3.
        Assert.Equal(103, _footer.SortingOrder);
        Assert.Equal("secondary", _footer.Bar);
        _system.GetMenuController<OtherMenuController>()!.ShowMenu();
        Play();
        // The second menu sorts at 105, and as it hides the footer, that goes to 105 - 3 = 102:
        // under this menu, yet still above the first one at 100.
        Assert.Equal(102, _footer.SortingOrder);
        Assert.Equal("hidden", _footer.Bar);
        _system.HideAllMenusInstantly();
        Assert.Equal(0, _system.StackCount);
        Assert.Equal("main", _footer.Bar);
    }

    /// <summary>A popup over a menu, closed (its tween, or at once): the footer goes back to where the menu under
    /// it put it, never staying over that menu because the popup had lifted it.</summary>
    [Theory]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, true)]
    public void Closing_the_top_menu_puts_the_footer_back_where_the_menu_under_it_wants_it(bool underShowsFooter, bool topShowsFooter, bool instantly)
    {
        // The two flags differ in each case above, so under and top are different controllers.
        // With equal flags both would be the same one, and the second show would be refused.
        DuskwoldMenuController Menu(bool showsFooter) => showsFooter ? _system.GetMenuController<ProbeMenuController>()! : _system.GetMenuController<OtherMenuController>()!;
        var under = Menu(underShowsFooter);
        under.ShowMenu();
        Play();
        // With ProbeMenu under, the footer is at 103, goes to 102 under the popup at 105 and must
        // return to 103. The other way round it goes from 97 to 108 and back to 97.
        var placed = _footer.SortingOrder;
        Assert.Equal(underShowsFooter, placed > under.View.SortingOrder);

        var top = Menu(topShowsFooter);
        top.ShowMenu();
        Play();
        Assert.Equal(topShowsFooter, _footer.SortingOrder > top.View.SortingOrder);
        if (instantly) top.HideMenuInstantly();
        else top.HideMenu();
        Play();
        Assert.Equal((under.View.MenuId, placed), (_system.TopmostMenu!.MenuId, _footer.SortingOrder));
    }

    [Theory]
    [InlineData("SHOP", "ShopMenuController")]
    [InlineData("HERO_LIST", "HeroesMenuController")]
    [InlineData("INBOX", "MailMenuController")]
    [InlineData("BURGER", "BurgerMenuController")]
    [InlineData("WITCH_DECK", "WitchDeckMenuController")]
    public void The_resolver_opens_the_controllers_the_screen_features_list_by_menu_id(string menuId, string controller) =>
        Assert.Equal(controller, new MenuControllerResolver([.. new GameScreens().Features.SelectMany(f => f.Menus)]).Resolve(menuId)?.Name);

    [Fact]
    public void Every_menu_id_is_listed_by_one_screen_feature_only()
    {
        var ids = new GameScreens().Features.SelectMany(f => f.Menus).Select(m => m.MenuId).ToList();
        // The exact number has to change with each menu added to or taken from a feature. The next
        // line finds an id listed twice, with case counting as a difference.
        Assert.Equal(17, ids.Count);
        Assert.Equal(ids.Count, ids.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void The_resolver_finds_a_view_s_controller_by_its_name_and_remembers_misses()
    {
        // An empty list leaves the resolver only the type's name to go by: ProbeMenu leads to
        // ProbeMenuController, while this test class has no controller named after it.
        var resolver = new MenuControllerResolver([]);
        Assert.Equal(typeof(ProbeMenuController), resolver.ResolveControllerType(typeof(ProbeMenu)));
        Assert.Null(resolver.ResolveControllerType(typeof(GameUISystemTests)));
    }

    [Fact]
    public void The_bare_main_screen_shows_the_main_bar_and_is_not_a_menu_on_the_stack()
    {
        Assert.True(_system.MainMenu!.IsVisible);
        Assert.Equal("main", _footer.Bar);
        Assert.False(_system.IsMenuOpened("VILLAGE_MAIN_MENU"));
        // An unknown context is reported and the current main menu stays up, rather than the
        // screen being left empty.
        _system.SwapUIContext("NOWHERE", show: true);
        Assert.Contains("could not find any main menu for context = NOWHERE", _ui.Errors);
        Assert.True(_system.MainMenu!.IsVisible);
    }

    [Fact]
    public void A_swap_to_the_current_context_closes_the_menus_at_once_and_refreshes_the_footer_without_hiding_it()
    {
        // The constructor's swap has already moved these counts, so they are read first and the
        // assertions look at the change alone.
        var (refreshes, hides) = (_footer.Refreshes, _footer.Hides);
        _system.SwapUIContext(UIContextData.VILLAGE, show: true);
        Assert.Equal((refreshes + 1, hides), (_footer.Refreshes, _footer.Hides));

        _system.GetMenuController<ProbeMenuController>()!.ShowMenu();
        Play();
        // Read again because opening the menu may also have touched the footer.
        hides = _footer.Hides;
        _system.SwapUIContext(UIContextData.VILLAGE, show: true);
        Assert.Equal(0, _system.StackCount);
        Assert.Equal(hides, _footer.Hides);
        Assert.True(_system.MainMenu!.IsVisible);
        Assert.Equal("main", _footer.Bar);
    }

    [Fact]
    public void A_swap_that_does_not_show_leaves_the_new_main_menu_and_footer_active_but_neither_shown()
    {
        // The NONE context shows no main menu and switches the footer's object off, which gives
        // the next swap something to turn back on.
        _system.SwapUIContext(UIContextData.NONE, show: true);
        Assert.Equal((false, false, "hidden"), (_system.MainMenu?.IsVisible ?? false, _footer.SceneObject.ActiveSelf, _footer.Bar));

        // Without show the objects become active but no show is run: the main menu is not visible,
        // and the bar stays "hidden" from the swap before.
        _system.SwapUIContext(UIContextData.VILLAGE, show: false);
        Assert.True(_system.MainMenu!.SceneObject.ActiveSelf);
        Assert.False(_system.MainMenu.IsVisible);
        Assert.Equal((true, "hidden"), (_footer.SceneObject.ActiveSelf, _footer.Bar));
    }

    /// <summary>A menu at rest: a navigation under way holds it back, unless the navigation is the one bound for it.</summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("PROBE", true)]
    [InlineData("SHOP", false)]
    public void A_menu_is_idle_while_a_navigation_bound_for_it_runs_and_not_while_another_does(string? navigation, bool idle)
    {
        _system.GetMenuController<ProbeMenuController>()!.ShowMenu();
        Play();
        _navigationTarget = navigation;
        // OTHER is not open, so it is not idle whatever the navigation does.
        Assert.Equal((idle, false), (_system.IsIdleOnMenu("PROBE"), _system.IsIdleOnMenu("OTHER")));
    }

    [Theory]
    [InlineData(INavigationUIService.ANY_MAIN_MENU, "main")]
    [InlineData("SHOP", "secondary")]
    public void A_navigation_to_any_main_menu_that_empties_the_stack_shows_the_main_bar_but_leaves_the_notifications_hidden(string target, string bar)
    {
        var strip = new FakeNotifications();
        _system.NotificationsWidget = strip;
        var probe = _system.GetMenuController<ProbeMenuController>()!;
        probe.ShowMenu();
        Play();
        // The first menu to open hides the strip, and this one entry is the base for the check
        // after the close.
        Assert.Equal([true], strip.ForceHidden);
        _journal.Clear();

        // The navigation is set before the hide, so the close is seen as a step of a journey.
        // Bound for any main menu, it has arrived and the main bar and the indicators return;
        // bound for SHOP, the secondary bar stays and the indicators stay off.
        _navigationTarget = target;
        probe.HideMenu();
        Play();

        Assert.Equal(bar, _footer.Bar);
        // No false was added in either case, so the strip is still hidden.
        Assert.Equal([true], strip.ForceHidden);
        Assert.Equal(target == INavigationUIService.ANY_MAIN_MENU, _journal.Contains("Enable Building"));
    }

    [Fact]
    public void The_notification_strip_starts_hidden_and_shows_once_a_context_shows_its_main_menu()
    {
        var strip = new FakeNotifications();
        _system.NotificationsWidget = strip;
        // The constructor has already started the system without a strip, so it is ended and
        // started again to see what a start does to one.
        _system.Dispose();
        _system.Initialize();
        Assert.Equal([true], strip.ForceHidden);

        // a swap that does not show leaves the main menu active and the strip hidden
        _system.SwapUIContext(UIContextData.VILLAGE, show: false);
        Assert.True(_system.MainMenu!.SceneObject.ActiveSelf);
        Assert.Equal([true], strip.ForceHidden);
        // Going through NONE makes the next swap a real change of context, one that shows the
        // village's main menu. NONE may add entries of its own, so only the last one is checked
        // below.
        _system.SwapUIContext(UIContextData.NONE, show: true);
        _system.SwapUIContext(UIContextData.VILLAGE, show: true);
        Assert.False(strip.ForceHidden[^1]);
    }

    [Fact]
    public void The_main_menu_music_comes_back_a_moment_after_the_last_menu_closes()
    {
        var probe = _system.GetMenuController<ProbeMenuController>()!;
        probe.ShowMenu();
        Play();
        probe.HideMenu();
        // The music must wait longer than 0.3 s from the hide, fade included, and has come back by
        // 0.7 s.
        _ui.Seconds(0.3);
        Assert.Empty(_music.Events);
        _ui.Seconds(0.4);
        Assert.Equal(["MAIN_MENU"], _music.Events);
    }

    /// <summary>
    /// A menu's dim fades in as it shows and out as it goes, taking no tap while it fades; it leaves the screen a second
    /// after the menu hid, unless the menu came back within that second.
    /// </summary>
    [Fact]
    public void A_menu_s_background_fades_in_and_out_and_leaves_a_second_after_unless_shown_again()
    {
        // The dim starts inactive, so the search has to include inactive objects. Single also
        // requires that there is exactly one background of this type.
        var dim = DuskwoldUIRoot.Backgrounds(_system).GetComponentsInChildren<KitBackgroundView>(includeInactive: true)
            .Single(b => b.BackgroundType == EBackground.Transparent);
        var group = dim.SceneObject.GetComponent<CanvasGroup>()!;
        var menu = _system.GetMenuController<DimmedMenuController>()!;
        Assert.False(dim.SceneObject.ActiveSelf);

        menu.ShowMenu();
        // Three frames are enough for the fade to have begun and too few for it to end, which the
        // range on the alpha checks.
        _ui.Frames(3);
        Assert.True(dim.SceneObject.ActiveSelf);
        Assert.InRange(dim.Alpha, 0.05f, 0.95f);
        Play();
        Assert.Equal((1f, true), (dim.Alpha, group.BlocksRaycasts));

        menu.HideMenu();
        _ui.Frames(3);
        Assert.InRange(dim.Alpha, 0.05f, 0.95f);
        Assert.False(group.BlocksRaycasts);
        Play();
        // At alpha 0 the object is still active: being faded out and being switched off are
        // separate steps.
        Assert.Equal((0f, true), (dim.Alpha, dim.SceneObject.ActiveSelf));

        // back within the second: it stays past the second and shows again
        menu.ShowMenu();
        // With the half second before it, this is at least 1.3 s after the first hide, so a
        // switch-off left pending from that hide would have struck by now.
        _ui.Seconds(0.8);
        Assert.Equal((1f, true, true), (dim.Alpha, dim.SceneObject.ActiveSelf, group.BlocksRaycasts));

        menu.HideMenu();
        // Checks both sides of the limit, counted from the call to HideMenu: still active 0.1 s
        // before it and gone 0.1 s after.
        _ui.Seconds(KitBackgroundView.DeactivateAfterSeconds - 0.1);
        Assert.True(dim.SceneObject.ActiveSelf);
        _ui.Seconds(0.2);
        Assert.False(dim.SceneObject.ActiveSelf);
    }

    private sealed class DimmedMenu : DuskwoldMenu
    {
        public override string MenuId => "DIMMED";
    }

    private sealed class DimmedMenuController(DimmedMenu menu) : DuskwoldMenuController<DimmedMenu>(menu);

    /// <summary>
    /// Keeps the names of the events sent, in order; volume and mute are plain properties that
    /// nothing here reacts to.
    /// </summary>
    private sealed class FakeMusic : IDuskMusicService
    {
        public List<string> Events { get; } = new();

        public float Volume { get; set; }

        public bool IsMuted { get; set; }

        public void SendEventToMusicManager(string eventName) => Events.Add(eventName);
    }

    /// <summary>
    /// Journal lines that start with the prefix, in order. The space in "Disable " and "Enable "
    /// matters: it keeps camera lines such as "DisableGameCamera()" out of the indicators' lists.
    /// </summary>
    private string[] Heard(string prefix) => [.. _journal.Where(j => j.StartsWith(prefix, StringComparison.Ordinal))];

    [Fact]
    public void The_first_menu_turns_the_village_s_indicators_off_and_the_last_to_close_turns_them_on_and_refreshes_the_building_ones()
    {
        var probe = _system.GetMenuController<ProbeMenuController>()!;
        probe.ShowMenu();
        Play();
        // an indicator of no kind lies within any mask; a castle room's is not the village's
        Assert.Equal(["Disable Unknown", "Disable Building", "Disable Bard", "Disable BuildAvailable"], Heard("Disable "));
        // A second menu over the first must neither turn the indicators off again nor, on closing,
        // turn them on: there are still four "Disable" lines and no "Enable" line.
        var other = _system.GetMenuController<OtherMenuController>()!;
        other.ShowMenu();
        Play();
        other.HideMenu();
        Play();
        Assert.Empty(Heard("Enable "));
        Assert.Equal(4, Heard("Disable ").Length);

        probe.HideMenu();
        Play();
        Assert.Equal(["Enable Unknown", "Enable Building", "Enable Bard", "Enable BuildAvailable"], Heard("Enable "));
        // The refresh is narrower than the enabling: the Bard indicator is turned on again but not
        // refreshed.
        Assert.Equal(["Refresh Unknown", "Refresh Building", "Refresh BuildAvailable"], Heard("Refresh "));
    }

    [Fact]
    public void The_waiting_popup_as_the_first_menu_leaves_the_indicators_on()
    {
        // The same steps with ProbeMenu do turn the indicators off, so the popup is treated as an
        // exception.
        _system.GetMenuController<WaitingResponsePopupController>()!.ShowMenu();
        Play();
        Assert.Empty(Heard("Disable "));
    }

    [Fact]
    public void A_full_screen_menu_turns_the_game_camera_off_until_none_is_left_on_the_stack()
    {
        var full = _system.GetMenuController<FullscreenMenuController>()!;
        var probe = _system.GetMenuController<ProbeMenuController>()!;
        full.ShowMenu();
        Play();
        Assert.Equal("DisableGameCamera()", Heard("").Last(j => j.EndsWith("GameCamera()", StringComparison.Ordinal)));
        // Marks the place in the journal so that the check below sees only what opening and
        // closing the second menu wrote.
        var shown = _journal.Count;
        probe.ShowMenu();
        Play();
        probe.HideMenu();
        Play();
        // The full-screen menu is still on the stack under the one just closed, so the camera has
        // to stay off.
        Assert.DoesNotContain("EnableGameCamera()", _journal.Skip(shown));
        full.HideMenu();
        Play();
        Assert.Equal("EnableGameCamera()", _journal.Last(j => j.EndsWith("GameCamera()", StringComparison.Ordinal)));
    }

    /// <summary>The camera and building screens' services outlive the UI across a journey: the UI's dispose forgets a
    /// zoom a menu stored and the building the building menu showed.</summary>
    [Fact]
    public void Disposing_the_ui_forgets_the_stored_zoom_and_the_building_shown()
    {
        // Calls up to here are skipped, so that both lines must come from the dispose itself.
        var before = _journal.Count;
        _system.Dispose();
        Assert.Contains("ClearStoredZoomFactor()", _journal.Skip(before));
        Assert.Contains("ClearStoredBuildingId()", _journal.Skip(before));
    }

    [Fact]
    public void Instant_shows_stack_as_the_animated_ones_do_refuse_a_second_show_and_hand_the_focus_down_on_hide()
    {
        var probe = _system.GetMenuController<ProbeMenuController>()!;
        var other = _system.GetMenuController<OtherMenuController>()!;
        Assert.True(_system.ShowMenuInstantly(probe.View));
        Assert.True(_system.ShowMenuInstantly(other.View));
        // Menus are 5 apart in sorting order, which leaves room for the footer 3 above or 3 below
        // one without reaching the next.
        Assert.Equal((100, 105), (probe.View.SortingOrder, other.View.SortingOrder));
        Assert.Equal((false, true), (probe.View.HasFocus, other.View.HasFocus));

        // The menu is refused though it lies under the top: a menu can be on the stack only once,
        // wherever it is. The stack, listed top first, is unchanged.
        Assert.False(_system.ShowMenuInstantly(probe.View));
        Assert.Contains(_ui.Log, l => l.Message == "#UI# Menu is already somewhere in the menus stack. It can't be shown again.");
        Assert.Equal([other.View, probe.View], _system.MenusStack);

        Assert.True(_system.HideMenuInstantly(other.View));
        Assert.Equal([probe.View], _system.MenusStack);
        Assert.Same(probe.View, _system.TopmostMenu);
        Assert.True(probe.View.HasFocus);
        // The menu has already left the stack, so hiding it again returns false and logs an error.
        Assert.False(_system.HideMenuInstantly(other.View));
        Assert.Contains(_ui.Errors, e => e == "#UI# Menu " + other.View + " is not on the menus stack. Ignoring the hide command.");
    }

    [Fact]
    public void Instant_hides_go_from_the_top_down_to_the_stop_menu_and_a_menu_under_the_top_refuses()
    {
        Assert.False(_system.IsMenuOpened("VILLAGE_MAIN_MENU"));
        var probe = _system.GetMenuController<ProbeMenuController>()!;
        var other = _system.GetMenuController<OtherMenuController>()!;
        var full = _system.GetMenuController<FullscreenMenuController>()!;
        probe.ShowMenuInstantly();
        other.ShowMenuInstantly();
        full.ShowMenuInstantly();
        Assert.Equal(3, _system.StackCount);

        // From the bottom the stack is probe, other, full. Hiding the middle one is refused, since
        // menus close from the top down.
        Assert.False(_system.HideMenuInstantly(other.View));
        Assert.Contains(_ui.Errors, e => e.StartsWith("#UI# Menu " + other.View, StringComparison.Ordinal) && e.EndsWith("is not the top most menu. Ignoring hide command. You should close menus in order from top to bottom.", StringComparison.Ordinal));
        // The stop menu is itself the top one, so nothing closes.
        _system.HideAllMenusInstantly(full.View);
        Assert.Equal(3, _system.StackCount);

        // Closes full and then other, and stops at probe, which stays open.
        _system.HideAllMenusInstantly(probe.View);
        Assert.Equal([probe.View], _system.MenusStack);
        Assert.False(other.View.SceneObject.ActiveSelf);
        _system.HideAllMenusInstantly();
        Assert.Equal(0, _system.StackCount);
        Assert.DoesNotContain(_ui.Errors, e => e.StartsWith("last menu", StringComparison.Ordinal));
    }

    /// <summary>Frames of <paramref name="seconds"/>, each ticking the UI as the game loop does.</summary>
    private void Ticked(double seconds)
    {
        // Rounds up to whole frames, so no less than the given time runs. The engine's frame comes
        // first, then the system's tick with the same step.
        for (var frame = 0; frame < Math.Ceiling(seconds / UiFixture.Frame); frame++)
        {
            _ui.Frames(1);
            _system.Tick((float)UiFixture.Frame);
        }
    }

    [Fact]
    public void The_bare_main_screen_offers_every_half_second_in_turn_and_an_open_menu_holds_the_count()
    {
        // The offers are tried only with this on. The 0.3 s that follow use up part of the
        // half-second count without reaching it.
        _system.CanTickMainMenuTasks = true;
        Ticked(0.3);
        Assert.Empty(Heard("Try"));
        var probe = _system.GetMenuController<ProbeMenuController>()!;
        probe.ShowMenu();
        // Two seconds would be four turns on the bare screen; with a menu open the count stands
        // still at 0.3 s.
        Ticked(2);
        Assert.Empty(Heard("Try"));
        probe.HideMenu();
        // closed (the last menu's close asks for a tutorial once), the 0.2 s left of the count run on the bare screen
        Ticked(0.25);
        Assert.Equal(["TryStartAnyTutorial()"], Heard("Try"));
        _journal.Clear();
        // The hide took about 0.2 s of the 0.25 s before, so about 0.05 s was added to the 0.3 s.
        // This 0.2 s brings the count to about 0.55 s, past the half second.
        Ticked(0.2);
        // the first offer that starts something ends the turn
        Assert.Equal(["TryStartAnyTutorial()", "TryShowRankingRewardsMenu()", "TryShowReview()"], Heard("Try"));
        Ticked(0.5);
        // Another half second brings a second turn of the same three offers, added to the three
        // still in the journal.
        Assert.Equal(6, Heard("Try").Length);
    }

    private sealed class FullscreenMenu : DuskwoldMenu
    {
        public override string MenuId => "FULL";
    }

    private sealed class FullscreenMenuController(FullscreenMenu menu) : DuskwoldMenuController<FullscreenMenu>(menu);

    /// <summary>
    /// Writes the verb and its type as one line, for example "Enable Bard", into the journal it is
    /// given.
    /// </summary>
    private sealed class FakeIndicator(eWorldIndicatorType type, List<string> journal) : IWorldIndicator
    {
        public eWorldIndicatorType IndicatorType => type;

        public void Enable() => journal.Add("Enable " + type);

        public void Disable() => journal.Add("Disable " + type);

        public void Refresh() => journal.Add("Refresh " + type);
    }

    private sealed class FakeIndicators(List<string> journal) : IWorldIndicatorsService
    {
        /// <summary>
        /// One indicator of each type under test. The order matters, because the expected journal
        /// lines follow it.
        /// </summary>
        private readonly List<IWorldIndicator> _indicators =
            [.. new[] { eWorldIndicatorType.Unknown, eWorldIndicatorType.Building, eWorldIndicatorType.Bard, eWorldIndicatorType.CastleRoom, eWorldIndicatorType.BuildAvailable }
                .Select(t => new FakeIndicator(t, journal))];

        public IEnumerable<IWorldIndicator> Indicators => _indicators;

        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        public void RegisterIndicator(IWorldIndicator indicator) => _indicators.Add(indicator);

        public void UnRegisterIndicator(IWorldIndicator indicator) => _indicators.Remove(indicator);

        public void RefreshIndicator(IWorldIndicator indicator) => indicator.Refresh();
    }

    /// <summary>
    /// Left without a template, so that asking for its controller fails.
    /// </summary>
    private sealed class MissingMenu : DuskwoldMenu
    {
        public override string MenuId => "MISSING";
    }

    private sealed class MissingMenuController(MissingMenu menu) : DuskwoldMenuController<MissingMenu>(menu);

    private sealed class FakeNotifications : INotificationsWidget
    {
        /// <summary>
        /// Keeps each value it is given rather than the last one, so a test can tell that nothing
        /// was sent as well as what came last.
        /// </summary>
        public List<bool> ForceHidden { get; } = [];

        public System.Drawing.RectangleF CoveredArea => System.Drawing.RectangleF.Empty;

        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        public void Tick(float deltaTime)
        {
        }

        public void SetForceHidden(bool hidden) => ForceHidden.Add(hidden);
    }

    /// <summary>
    /// Stands for the footer in both contexts and records what the system asks of it. The animated
    /// and the instant calls leave the same mark, so a test sees which bar is up but not how it got
    /// there.
    /// </summary>
    private sealed class FakeFooter(SceneObject sceneObject) : IFooterWidget
    {
        public SceneObject SceneObject { get; } = sceneObject;

        /// <summary>
        /// Written by the system as menus open and close; the fake only holds the value.
        /// </summary>
        public int SortingOrder { get; set; }

        public bool IsMainBarVisible => Bar == "main";

        public float CoveredHeight => 0f;

        /// <summary>
        /// Holds "main", "secondary" or "hidden" after the latest call, and is empty until the
        /// first one.
        /// </summary>
        public string Bar { get; private set; } = "";

        public void Initialize()
        {
        }

        public void Dispose()
        {
        }

        public void Tick(float deltaTime)
        {
        }

        public void ShowMainBar() => Bar = "main";

        public void ShowMainBarInstantly() => Bar = "main";

        public void ShowSecondaryBar(DuskwoldMenu menu) => Bar = "secondary";

        /// <summary>
        /// Counts both kinds of hide, so a hide followed at once by a show still leaves a trace
        /// that Bar alone would lose.
        /// </summary>
        public int Hides { get; private set; }

        public void Hide() => (Bar, Hides) = ("hidden", Hides + 1);

        public void HideInstantly() => (Bar, Hides) = ("hidden", Hides + 1);

        public int Refreshes { get; private set; }

        public void Refresh() => Refreshes++;
    }
}
