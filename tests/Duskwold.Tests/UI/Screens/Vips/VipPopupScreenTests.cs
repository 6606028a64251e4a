using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Platform.Analytics;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.UI.Screens.Buildings.Domain;
using Duskwold.UI.Screens.Vips.Installer;
using Duskwold.UI.Screens.Vips.Views;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.Tests.UI.Screens.Vips;

/// <summary>
/// The VIP popup alone over a visiting bard the test holds: one card per reward, the video button closed until a card
/// is chosen, a watched video claiming the chosen card, and a refusal sending him away with a skipped video counted.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class VipPopupScreenTests : IDisposable
{
    private static readonly BardVipReward[] Offered =
        [new(eRewardType.Resources, "wood", 1200), new(eRewardType.Resources, "pickaxe", 10), new(eRewardType.Resources, "key", 1)];

    private readonly List<string> _journal = [];
    private readonly ScreenFixture _screen;
    private bool _visiting = true;

    public VipPopupScreenTests() : this(window: false)
    {
    }

    private VipPopupScreenTests(bool window)
    {
        _screen = new ScreenFixture(window);
        var bard = CallLog.Create<IBardVipController>(_journal, log =>
        {
            log.Answers["get_Id"] = _ => VipsConstants.BARD_VIP_ID;
            log.Answers["get_State"] = _ => eVipState.ACTIVE;
            log.Answers["get_IsClaimable"] = _ => _visiting;
            log.Answers["get_HasTimeout"] = _ => true;
            log.Answers["get_RemainingTimeGetter"] = _ => (Func<float>)(() => 20f);
            log.Answers["get_Rewards"] = _ => Offered;
            log.Answers["GetRewardSafe"] = a => Offered[Math.Clamp((int)a[0]!, 0, Offered.Length - 1)];
            log.Answers["Claim"] = a =>
            {
                _journal.Add("Claim " + a[0]);
                ((Action?)a[1])?.Invoke();
                return null;
            };
        });
        var vips = CallLog.Create<IVipsSystem>(_journal, log =>
        {
            log.Answers["GetVip"] = a => a.Length == 0 || a[0] as string == VipsConstants.BARD_VIP_ID ? bard : null;
            log.Answers["get_Vips"] = _ => new[] { (IVipController)bard };
        });
        var videos = CallLog.Create<IUIVideosService>(_journal, log =>
        {
            log.Answers["get_HasVideo"] = _ => true;
            log.Answers["WatchVideo"] = a =>
            {
                _journal.Add("WatchVideo " + a[0]);
                ((IUIVideoEventsListener)a[1]!).OnVideoWatched();
                return null;
            };
        });
        _screen.Show(new VipScreensInstaller(), bind: c =>
        {
            c.BindInstance(GameTexts.Load()).AsSingle();
            c.BindInstance(vips).AsSingle();
            c.BindInstance(videos).AsSingle();
            c.BindInstance(CallLog.Create<IStatisticsService>(_journal)).AsSingle();
            c.BindInstance(CallLog.Create<IAnalyticsService>(_journal, log =>
            {
                log.Answers[nameof(IAnalyticsService.SendDesignEvent)] = a =>
                {
                    _journal.Add("event " + a[0] + " " + string.Join("/", (IReadOnlyList<string>)a[1]!));
                    return null;
                };
                log.Answers[nameof(IAnalyticsService.SendDesignEventWithDaysSinceStart)] = a =>
                {
                    _journal.Add("event " + a[0] + " " + string.Join("/", (IReadOnlyList<string>)a[1]!));
                    return null;
                };
            })).AsSingle();
            c.Bind<IPrettifierService>().To<PrettifierService>().AsSingle();
            c.Bind<IPrettyNumberSymbolsService>().To<PrettyNumberRealisticSymbolsService>().AsSingle();
            c.Bind<IPrettyNumberCultureService>().To<PrettyNumberCultureService>().AsSingle();
        });
    }

    public void Dispose() => _screen.Dispose();

    private void Open()
    {
        _screen.Controller<VipPopupController>().ShowMenu(VipsConstants.BARD_VIP_ID);
        _screen.StepUntil(() => _screen.CanTap(VipPopup.RejectButtonName), "the bard's popup");
        _screen.Step(20);
    }

    /// <summary>A tap on a VIP asks for his popup, which opens only while he visits (not while he waits to come,
    /// walks in or has gone) and not for a VIP the game does not have.</summary>
    [Theory]
    [InlineData(VipsConstants.BARD_VIP_ID, true, true)]
    [InlineData(VipsConstants.BARD_VIP_ID, false, false)]
    [InlineData("NOBODY", true, false)]
    public void A_popup_asked_for_opens_only_for_a_visiting_vip(string vipId, bool visiting, bool opens)
    {
        _visiting = visiting;
        _screen.Resolve<IVipPopupMenu>().ShowVipPopup(vipId);
        _screen.Step(20);

        Assert.Equal(opens, _screen.Menus.IsMenuOpened(VipPopup.Id));
    }

    private bool VideoButtonOpen() => _screen.Find(VipPopup.VideoButtonName).Object.GetComponent<VideoButton>() is { Interactable: true };

    [Fact]
    public void A_card_chosen_opens_the_video_whose_watching_claims_that_card_and_closes_the_popup()
    {
        Open();
        for (var i = 0; i < Offered.Length; i++)
            Assert.NotNull(_screen.TryFind(VipPopup.CardNamePrefix + i));
        Assert.False(VideoButtonOpen());

        _screen.Tap(VipPopup.CardNamePrefix + 1);
        _screen.Step(20);
        Assert.True(VideoButtonOpen());
        _screen.Tap(VipPopup.VideoButtonName);
        _screen.StepUntil(() => _screen.Menus.TopmostMenu == null, "the popup closing once the reward is given");

        Assert.Contains("WatchVideo VIP", _journal);
        Assert.Contains("Claim 1", _journal);
        Assert.DoesNotContain(_journal, c => c.StartsWith("Dismiss", StringComparison.Ordinal));
        // the fixture has no main screen (the notifications strip) nor the game's painted sprites; the popup adds nothing
        Assert.DoesNotContain(_screen.Problems, p => p.StartsWith("[Exception]", StringComparison.Ordinal) || p.Contains("VIP", StringComparison.Ordinal));
    }

    [Fact]
    public void Turning_the_visit_down_sends_him_away_and_counts_a_skipped_video()
    {
        Open();
        _screen.Tap(VipPopup.RejectButtonName);
        _screen.StepUntil(() => _screen.Menus.TopmostMenu == null, "the popup closing on the refusal");

        Assert.Contains("IncreaseSkippedVideosCounter()", _journal);
        Assert.Contains("Dismiss()", _journal);
        Assert.DoesNotContain(_journal, c => c.StartsWith("Claim", StringComparison.Ordinal));
        // each reward he offered is reported as refused, in order, before he is sent away
        var refused = _journal.Where(c => c.StartsWith("event REFUSE ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["event REFUSE BARD_VIP/wood", "event REFUSE BARD_VIP/pickaxe", "event REFUSE BARD_VIP/key"], refused);
        Assert.True(_journal.IndexOf(refused[^1]) < _journal.IndexOf("Dismiss()"));
        Assert.Contains("event OPEN BARD_VIP", _journal);
    }

    /// <summary>Three rewards lie in the three-card layout, the last one in its first slot and the first in its last.</summary>
    [Fact]
    public void The_rewards_lie_in_the_layout_for_their_number_in_reverse_order()
    {
        Open();
        var slots = Enumerable.Range(0, Offered.Length)
            .Select(i => _screen.Find(VipPopup.CardNamePrefix + i).Object)
            .Select(card => card.Parent!.Parent!.Name + "/" + card.Parent!.Name);

        Assert.Equal(["Layout3/Slot2", "Layout3/Slot1", "Layout3/Slot0"], slots);
    }

    /// <summary>A second card chosen lets the first go (its glow stops) and the chosen reward follows it; a video
    /// watched once he no longer visits claims nothing and the popup stays.</summary>
    [Fact]
    public void A_second_card_chosen_lets_the_first_go_and_a_claim_after_the_visit_ended_leaves_the_popup_open()
    {
        Open();
        var popup = (VipPopup)_screen.Menus.TopmostMenu!;
        _screen.Tap(VipPopup.CardNamePrefix + 0);
        _screen.Step(20);
        Assert.Contains("+1,200", _screen.TextsWithin("Chosen"));
        _screen.Tap(VipPopup.CardNamePrefix + 2);
        _screen.Step(20);

        var (first, second) = (popup.Cards.Single(c => c.RewardIndex == 0), popup.Cards.Single(c => c.RewardIndex == 2));
        Assert.False(first.IsSelected);
        Assert.False(first.LoopingGlow!.SceneObject.ActiveSelf);
        Assert.True(second.IsSelected);
        Assert.True(second.LoopingGlow!.SceneObject.ActiveSelf);
        // the chosen card draws above its neighbours, the others with the popup itself
        int Order(int card) => _screen.VisibleTree.Where(e => VisibleElementSearch.HasAncestor(e.Object, VipPopup.CardNamePrefix + card)).Max(e => e.SortOrder);
        var popupOrder = _screen.VisibleTree.Single(e => e.Name == VipPopup.RejectButtonName).SortOrder;
        Assert.Equal((popupOrder, popupOrder + 1, popupOrder), (Order(0), Order(2), Order(1)));
        Assert.Contains("+1", _screen.TextsWithin("Chosen"));
        Assert.DoesNotContain("+1,200", _screen.TextsWithin("Chosen"));

        _visiting = false;
        _screen.Tap(VipPopup.VideoButtonName);
        _screen.Step(20);
        Assert.DoesNotContain(_journal, c => c.StartsWith("Claim", StringComparison.Ordinal));
        Assert.True(_screen.Menus.IsMenuOpened(VipPopup.Id));
    }
}
