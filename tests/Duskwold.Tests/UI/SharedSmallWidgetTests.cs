/*
 * Covers small shared widgets, the cinematic menu animation, the progress bar and the automatic
 * styling of links. Each class that needs a scene owns a UiFixture, builds its objects under that
 * scene and moves time on with Frames and Seconds. The test framework makes a new instance for
 * each case, so no scene state carries over, and Dispose releases the fixture. Widgets get their
 * ports and options before Initialize, and the tests then drive them through their public calls
 * and clicks.
 */
using System.Numerics;
using Duskwold.Engine.Animation;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Platform;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.Tests.UI;

public sealed class SharedSmallWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private SceneObject Root(string name = "Panel") => _ui.Scene.CreateRectRoot(name);

    [Fact]
    public void A_random_start_point_is_never_the_one_used_last_and_none_exists_when_only_that_one_is_left()
    {
        var slots = ResourcesInScreenSlotsWidget.Create(Root(), 95);
        // A fixed seed makes the 200 draws below the same on each run.
        slots.Random = new SeededRandom(7);
        slots.Initialize();
        Assert.Equal(6, slots.Slots.Count);
        var last = slots.Slots[3];
        // Leaving out the last slot leaves 5 of the 6, and 200 draws are plenty to reach each of
        // them. The set therefore shows both that the last slot is skipped and that no other slot
        // is.
        var drawn = Enumerable.Range(0, 200).Select(_ => slots.GetRandomSlot(last)).ToHashSet();
        Assert.DoesNotContain(last, drawn);
        Assert.Equal(5, drawn.Count);

        // Added straight to an object instead of through Create, the widget has only its own
        // transform to offer. Excluding that transform leaves null, while passing null excludes
        // nothing and returns it.
        var single = Root("Lonely").AddComponent<ResourcesInScreenSlotsWidget>();
        single.Initialize();
        Assert.Null(single.GetRandomSlot(single.Transform));
        Assert.Same(single.Transform, single.GetRandomSlot(null));
    }

    private sealed class TitleModels(string name, string number) : IVillageTitleSource
    {
        public IVillageMainMenuTitleUIModel GetMainMenuTitleModel() => new Title(name, number);

        private sealed record Title(string CityNameLocalized, string NumberLocalized) : IVillageMainMenuTitleUIModel;
    }

    [Fact]
    public void The_village_title_shows_the_name_and_number_then_fades_away_by_itself()
    {
        var title = VillageTitleWidget.Create(Root(), 96);
        title.Titles = new TitleModels("Dusk Hollow", "Village 1");
        title.Initialize();
        var banner = title.Animator!.SceneObject.GetComponent<Duskwold.Engine.UI.CanvasGroup>()!;
        // Gives the animator frames to apply its starting state before the alpha is read.
        _ui.Frames(2);
        Assert.Equal(0f, banner.Alpha);

        title.Show();
        Assert.Equal(("Dusk Hollow", "Village 1"), (title.Title, title.Number));
        // The extra half second puts the check safely past the end of the fade-in, when the banner
        // is fully opaque.
        _ui.Seconds(VillageTitleWidget.InSeconds + 0.5f);
        Assert.Equal(1f, banner.Alpha);
        Assert.Equal(VillageTitleWidget.VisibleState, title.Animator.CurrentState);

        // Nothing asks the title to hide; passing time alone has to bring it back to the hidden
        // state.
        _ui.Seconds(VillageTitleWidget.ShowSeconds);
        Assert.Equal(0f, banner.Alpha);
        Assert.Equal(VillageTitleWidget.HiddenState, title.Animator.CurrentState);
    }

    [Fact]
    public void A_gift_keeps_its_look_on_new_data_and_a_claimable_gift_without_a_callback_does_nothing()
    {
        var gift = GiftWidget.Create(Root(), "Gift", Vector2.Zero);
        gift.Initialize();
        // The look is chosen before the data arrives, so a SetData that reset it to a default
        // would fail the check on NonClaimableContent.
        gift.SetAsNonClaimable();
        gift.SetData([("gold", 10d)], null);
        Assert.True(gift.NonClaimableContent!.ActiveSelf);
        Assert.Equal([("gold", 10d)], gift.Rewards);

        gift.SetAsClaimable();
        // SetData was given a null callback, so this click has nothing to call: the gift has to
        // stay claimable and no error may be logged.
        gift.Button!.onClick.Invoke();
        Assert.True(gift.IsClaimable);
        Assert.True(gift.ClaimableContent!.ActiveSelf);
        Assert.Empty(_ui.Errors);
    }

    private sealed class Section(eShopSubSection id, bool hasContent) : IShopTabSection
    {
        /// <summary>
        /// Settable so that a test can stock or empty a section after the tab has been built.
        /// </summary>
        public bool HasContent { get; set; } = hasContent;

        public eShopSubSection SectionId => id;
    }

    /// <summary>Records the shop navigations; nothing else is navigated in these tests.</summary>
    private sealed class ShopNavigation : INavigationUIService
    {
        public List<(eShopSection, eShopSubSection)> Shops { get; } = new();

        public bool IsNavigating => false;

        public string TargetId => "";

        /// <summary>
        /// Keeps the section pair and drops the item id, which these tests don't compare.
        /// </summary>
        public void NavigateToShop(eShopSection section, eShopSubSection subSection, string? itemId) => Shops.Add((section, subSection));

        /// <summary>
        /// This and the navigations below throw, so a tab that took a wrong route would not pass
        /// unnoticed.
        /// </summary>
        public void NavigateToResourceSource(string resourceType) => throw new NotSupportedException();

        public void NavigateToBuilding(string buildingId) => throw new NotSupportedException();

        public void NavigateToCastle() => throw new NotSupportedException();

        public void NavigateToCastleRoom(string? roomId, string? improvementId) => throw new NotSupportedException();

        public void NavigateToHero(string heroId) => throw new NotSupportedException();

        public void NavigateToMenu(string menuId) => throw new NotSupportedException();

        public Task NavigateToMapMarker(string markerId, string markerType) => throw new NotSupportedException();

        public void NavigateToRotatingEventsSpinMenu() => throw new NotSupportedException();

        public void NavigateToBardSlot() => throw new NotSupportedException();

        public void TryNavigateToEventBattleMenu() => throw new NotSupportedException();
    }

    [Fact]
    public void A_shop_tab_leads_to_its_first_section_with_something_to_sell_and_cannot_be_tapped_without_one()
    {
        var navigation = new ShopNavigation();
        var tab = DuskwoldShopButton.Create(Root(), "Tab", "Gold", Vector2.Zero, new Vector2(240f, 88f));
        var (mine, gold) = (new Section(eShopSubSection.Mine, false), new Section(eShopSubSection.Gold, false));
        // The order matters: the tab takes the first section with content, so Mine wins over Gold
        // once both have some.
        tab.AssociatedSections.AddRange([mine, gold]);
        tab.Navigation = navigation;
        tab.Initialize();
        // Invokes the click directly, before any Refresh, so the handler itself has to cope with
        // having no section to lead to.
        tab.onClick.Invoke();
        Assert.Empty(navigation.Shops);
        tab.Refresh();
        Assert.False(tab.Interactable);

        gold.HasContent = true;
        tab.Refresh();
        Assert.True(tab.Interactable);
        tab.onClick.Invoke();
        // No Refresh follows this change, yet the next click leads to Mine, so the target is
        // chosen at the moment of the click.
        mine.HasContent = true;
        tab.onClick.Invoke();
        Assert.Equal([(eShopSection.Undefined, eShopSubSection.Gold), (eShopSection.Undefined, eShopSubSection.Mine)], navigation.Shops);
    }
}

public sealed class CinematicMenuAnimationTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Builds a menu whose animator knows the four states and starts in idle. A length of 0 means
    /// no clip at all, and the object is switched to the wanted activity only after Initialize, so
    /// an inactive menu has been initialized as well.
    /// </summary>
    private (CinematicMenuAnimation Animation, Animator Animator) Make(float showSeconds, float hideSeconds, bool active)
    {
        var root = _ui.Scene.CreateRectRoot("Menu");
        var animator = root.AddComponent<Animator>();
        var controller = new AnimatorController { DefaultState = CinematicMenuAnimation.IDLE_STATE_NAME };
        foreach (var state in new[] { CinematicMenuAnimation.SHOW_STATE_NAME, CinematicMenuAnimation.HIDE_STATE_NAME, CinematicMenuAnimation.IDLE_STATE_NAME, CinematicMenuAnimation.HIDDEN_STATE_NAME })
        {
            controller.AddState(state);
        }

        animator.Controller = controller;
        var animation = root.AddComponent<CinematicMenuAnimation>();
        animation.ShowAnimationClip = showSeconds > 0f ? new AnimationClip("MenuShow", showSeconds) : null;
        animation.HideAnimationClip = hideSeconds > 0f ? new AnimationClip("MenuHide", hideSeconds) : null;
        animation.Initialize();
        root.SetActive(active);
        return (animation, animator);
    }

    [Fact]
    public void Show_activates_the_menu_first_plays_show_and_lasts_as_long_as_its_clip()
    {
        var (animation, animator) = Make(0.5f, 0f, active: false);
        var ended = false;
        animation.Show().OnComplete(() => ended = true);
        _ui.Frames(1);
        Assert.True(animation.SceneObject.ActiveSelf);
        Assert.Equal(CinematicMenuAnimation.SHOW_STATE_NAME, animator.CurrentState);
        // The two waits straddle the 0.5 second clip: Show is still running after about 0.3
        // seconds and has ended after about 0.6.
        _ui.Seconds(0.3);
        Assert.False(ended);
        _ui.Seconds(0.3);
        Assert.True(ended);
    }

    [Fact]
    public void Hide_plays_hide_and_deactivates_the_menu_at_its_end_and_without_clips_neither_waits()
    {
        var (animation, animator) = Make(0f, 0f, active: true);
        var hidden = false;
        animation.Hide().OnComplete(() => hidden = true);
        // Without a clip there is no length to wait for, so two frames are enough for the
        // completion. The animator still reports the hide state after the object has been
        // deactivated.
        _ui.Frames(2);
        Assert.True(hidden);
        Assert.False(animation.SceneObject.ActiveSelf);
        Assert.Equal(CinematicMenuAnimation.HIDE_STATE_NAME, animator.CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_instant_forms_reset_the_machine_and_leave_the_menu_object_as_it_was(bool active)
    {
        var (animation, animator) = Make(0.5f, 0.5f, active);
        // Leaves idle first, so that ShowInstantly has a state to reset. Unlike Show and Hide, the
        // instant forms must not touch the object's activity, hence the run with each starting
        // value.
        animator.Play(CinematicMenuAnimation.SHOW_STATE_NAME);
        animation.ShowInstantly();
        Assert.Equal((active, CinematicMenuAnimation.IDLE_STATE_NAME), (animation.SceneObject.ActiveSelf, animator.CurrentState));
        animation.HideInstantly();
        Assert.Equal((active, CinematicMenuAnimation.HIDDEN_STATE_NAME), (animation.SceneObject.ActiveSelf, animator.CurrentState));
    }
}

public sealed class ProgressBarWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private ProgressBarWidget Bar()
    {
        var bar = ProgressBarKit.TimeBar(_ui.Scene.CreateRectRoot("Panel"), "Bar", Vector2.Zero, new Vector2(400f, 48f), Duskwold.Engine.Color.White, withTime: true);
        // Switched on for the flash test below; the time test doesn't look at the flash.
        bar.FlashOnChange = true;
        bar.Initialize();
        return bar;
    }

    /// <summary>
    /// Any started second counts as a whole one: 59.2 shows 60 and 3599.01 shows 3600, while 0
    /// stays 0 and isn't raised to 1.
    /// </summary>
    [Theory]
    [InlineData(59.2f, 60)]
    [InlineData(0f, 0)]
    [InlineData(3599.01f, 3600)]
    public void The_remaining_time_is_rounded_up_to_whole_seconds_in_the_label(float remaining, int shownSeconds)
    {
        var bar = Bar();
        // The bar takes functions rather than values and reads them on Tick, so the label and
        // slider are checked only after one.
        bar.SetData(() => 0.5f, () => remaining);
        bar.Tick(0.1f);
        Assert.Equal(shownSeconds.ToShortReadableTime(2), bar.TimeLabel!.Value);
        Assert.Equal(0.5f, bar.Slider!.Value);
    }

    [Fact]
    public void A_manual_value_flashes_only_when_it_changes_the_bar()
    {
        var bar = Bar();
        bar.SetProgressManually(0.4f, 0f);
        _ui.Frames(2);
        Assert.True(bar.FlashImage!.Color.A > 0f);
        // The flash has faded out completely by now, so any alpha seen after the second call could
        // only come from a new flash.
        _ui.Seconds(0.3);
        Assert.Equal(0f, bar.FlashImage.Color.A);

        // Sets the value the bar already has, which must not start another flash.
        bar.SetProgressManually(0.4f, 0f);
        _ui.Frames(2);
        Assert.Equal(0f, bar.FlashImage.Color.A);
    }
}

public sealed class AutoStyleTests
{
    private const string Open = "<style=\"link\">";
    private const string Close = "</style>";

    /// <summary>
    /// Links on one line share a single style tag, including the text between them, as in "A or B".
    /// A line break ends the run, so two links on separate lines get a tag each, and a link whose
    /// own text contains a line break is left unstyled. Text without links comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("Wood is cut at the sawmill.", "Wood is cut at the sawmill.")]
    [InlineData("Cut at the <link=sawmill>sawmill</link>.", "Cut at the " + Open + "<link=sawmill>sawmill</link>" + Close + ".")]
    [InlineData("<link=a>A</link> or <link=b>B</link>", Open + "<link=a>A</link> or <link=b>B</link>" + Close)]
    [InlineData("<link=a>A</link>\n<link=b>B</link>", Open + "<link=a>A</link>" + Close + "\n" + Open + "<link=b>B</link>" + Close)]
    [InlineData("<link=a>A\n</link>", "<link=a>A\n</link>")]
    public void Link_runs_are_wrapped_in_the_link_style_one_run_per_line(string input, string styled) =>
        Assert.Equal(styled, new Duskwold.UI.Framework.Widgets.Tooltips.AutoStyleTMP().StylizeText(input));
}
