/*
 * Ticks the bard button's widget by hand and checks which reward icon it shows, how opaque that
 * icon is and when a press asks for the popup. A single Visit object plays the services, the
 * bard's model and the popup menu, so a change a test makes to it is what the widget reads next.
 * Widget builds, injects, initializes and refreshes the button in that order, and the tests then
 * drive it only through Tick and its click event.
 */
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Screens.Buildings.Domain;
using Duskwold.UI.Screens.Vips.Services;
using Duskwold.UI.Screens.Vips.Views;

namespace Duskwold.Tests.UI.Screens.Vips;

/// <summary>The main screen's bard button over a visit the test holds: its reward icons fade in, hold and fade out in turn.</summary>
public sealed class BardVipMainMenuWidgetTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly Visit _visit = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>The bard's visit: whether he can be claimed, the icons of his rewards, the popups asked for.</summary>
    private sealed class Visit : IVipsUIService, IVipsUIModelsService, IBardVipUIModel, IVipPopupMenu
    {
        public bool Claimable { get; set; } = true;

        public List<string> Icons { get; set; } = ["icon_wood", "icon_stone", "icon_gold"];

        /// <summary>
        /// Holds the id of each popup asked for, in order, so a press that opens nothing leaves it
        /// unchanged.
        /// </summary>
        public List<string> Popups { get; } = [];

        public string Id => "BARD_VIP";

        public int RewardsAmount => Icons.Count;

        public IReadOnlyList<string> RewardTypes => Icons;

        public string GetRewardIcon(int rewardIndex) => Icons[rewardIndex];

        public string GetRewardAmountFormatted(int rewardIndex) => "+1";

        public void OnVipPopupShown(string vipId)
        {
        }

        public void Claim(string vipId, int rewardIndex, Action? callback)
        {
        }

        public void Dismiss(string vipId)
        {
        }

        public bool IsClaimable(string vipId) => Claimable;

        /// <summary>
        /// The visit is its own model, so icons replaced by a test reach the widget without a
        /// second object to keep in step.
        /// </summary>
        public IBardVipUIModel? GetBardVipModel() => this;

        public IReadOnlyList<IVipRewardCardUIModel> GetRewardCardsModels(IBardVipUIModel rewardsModel) => [];

        /// <summary>
        /// The widget is expected to work from the bard's own model; a request for the base one
        /// fails the test at once.
        /// </summary>
        public IBaseVipUIModel GetBaseVipModel(string vipId) => throw new NotSupportedException();

        public float GetRemainingActivePercentage(string vipId) => 0.5f;

        public void ShowVipPopup(string vipId) => Popups.Add(vipId);
    }

    /// <summary>
    /// Icons and Claimable are read from the visit, so a test that wants a different start sets
    /// them before calling this.
    /// </summary>
    private BardVipMainMenuWidget Widget()
    {
        var canvas = _ui.Scene.CreateRectRoot("Footer");
        var widget = BardVipMainMenuWidget.Build(canvas, Vector2.Zero);
        var container = new DiContainer(_ui.Engine.ProjectContainer);
        container.BindInstance<IVipsUIService>(_visit);
        container.BindInstance<IVipsUIModelsService>(_visit);
        container.BindInstance<IVipPopupMenu>(_visit);
        container.InjectHierarchy(canvas);
        widget.Initialize();
        widget.Refresh();
        return widget;
    }

    /// <summary>
    /// The alpha is rounded to two decimals because repeated steps of 0.1f do not add up to exact
    /// tenths.
    /// </summary>
    private static (string Sprite, float Alpha) Icon(BardVipMainMenuWidget widget) =>
        (widget.RewardIcon!.GetComponent<KitSprite>()!.spriteName, MathF.Round(widget.RewardIcon.Color.A, 2));

    /// <summary>Ticked in tenths of a second from the show: each icon's turn is 0.2 s in, 1 s held, 0.2 s out.</summary>
    [Theory]
    [InlineData(0, "icon_wood", 0f)]
    [InlineData(1, "icon_wood", 0.5f)]
    [InlineData(6, "icon_wood", 1f)]
    [InlineData(13, "icon_wood", 0.5f)]
    [InlineData(15, "icon_stone", 0.5f)]
    [InlineData(29, "icon_gold", 0.5f)]
    [InlineData(43, "icon_wood", 0.5f)]
    public void Each_reward_s_icon_fades_in_holds_and_fades_out_before_the_next_without_end(int tenths, string sprite, float alpha)
    {
        // One turn is 1.4 s, or 14 ticks. Tick 13 is 0.1 s into wood's fade-out, so half opaque;
        // tick 15 is 0.1 s into stone's fade-in; tick 29 is 2.8 s plus 0.1 s, so gold; tick 43 is
        // 4.2 s plus 0.1 s, where wood comes round again.
        var widget = Widget();
        Assert.True(widget.IsVisible);
        for (var i = 0; i < tenths; i++)
            widget.Tick(0.1f);

        Assert.Equal((sprite, alpha), Icon(widget));
    }

    [Fact]
    public void A_visit_without_rewards_shows_the_button_but_no_icon_and_a_press_after_it_ends_opens_nothing()
    {
        _visit.Icons = [];
        var widget = Widget();
        // Three seconds outlast two full turns, so an icon wrongly started, or an index into the
        // empty list, would have time to show.
        for (var i = 0; i < 30; i++)
            widget.Tick(0.1f);
        Assert.True(widget.IsVisible);
        Assert.Equal(0f, widget.RewardIcon!.Color.A);

        widget.Button!.onClick.Invoke();
        Assert.Equal(["BARD_VIP"], _visit.Popups);
        _visit.Claimable = false;
        // No Tick or Refresh comes between the end of the visit and this press, so the press
        // itself has to ask whether he can still be claimed.
        widget.Button.onClick.Invoke();
        Assert.Equal(["BARD_VIP"], _visit.Popups);
    }
}
