using Duskwold.Engine.Injection;
using Duskwold.TestSupport;
using Duskwold.Tests.Game;
using Duskwold.UI.Framework.Installer;
using Duskwold.UI.Main.OffersCarousel;
using Duskwold.UI.Screens.Events.Services;
using Duskwold.UI.Screens.Events.Views;

namespace Duskwold.Tests.UI.Screens.Events;

/// <summary>
/// The event menu and the event chest screen alone over models the test holds: the board's steps by state with a
/// claim sent for a claimable one only, the way into the event city; the chest board with an opened chest that can
/// no longer be bought, and the artifacts' line turning once every artifact is won.
/// </summary>
[Collection(ScreenWindowCollection.Name)]
public sealed class EventScreensTests : IDisposable
{
    private readonly List<string> _journal = [];
    private readonly ScreenFixture _screen = new();
    private readonly bool[] _chests = [false, false, true, false, false, false, false, false, false];
    private readonly PassModel _pass = new();
    private readonly Artifact[] _artifacts = [new("icon_artifact_flaming_sword", true), new("icon_artifact_haste_amulet", false)];

    public EventScreensTests()
    {
        var service = CallLog.Create<IRotatingEventsUIService>(_journal, log =>
            log.Answers["GetRotatingEventSpinMenuUIModel"] = _ => new SpinModel(_chests, _artifacts));
        var models = CallLog.Create<IRotatingEventsUIModelsService>(_journal, log =>
        {
            log.Answers["GetRotatingEventsMenuModel"] = _ => new MenuModel();
            log.Answers["GetPremiumPassPopupUIModel"] = _ => _pass;
        });
        _screen.Show(new EventViews(), bind: c =>
        {
            c.BindInstance(GameTexts.Load()).AsSingle();
            c.BindInstance(service).AsSingle();
            c.BindInstance(models).AsSingle();
        });
    }

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void The_event_menu_shows_its_steps_by_state_claims_only_a_reached_one_and_enters_the_event_city()
    {
        _screen.Controller<RotatingEventsMenuController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(RotatingEventsMenu.EnterButtonName), "the event menu");
        _screen.Step(20);

        Assert.Contains("The Test Week", _screen.TextsWithin(nameof(RotatingEventsMenu)));
        var claim = MilestoneRewardWidget.NamePrefix + "Regular_1" + MilestoneRewardWidget.ClaimSuffix;
        Assert.Null(_screen.TryFind(MilestoneRewardWidget.NamePrefix + "Regular_2" + MilestoneRewardWidget.ClaimSuffix));
        _screen.Tap(claim);
        _screen.Tap(RotatingEventsMenu.EnterButtonName);

        Assert.Contains("ClaimReward(F_1, System.Action)", _journal);
        Assert.DoesNotContain(_journal, c => c.StartsWith("ClaimReward(F_2", StringComparison.Ordinal));
        Assert.Contains("EnterEvent()", _journal);
        Assert.DoesNotContain(_screen.Problems, p => p.StartsWith("[Exception]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_premium_button_opens_the_pass_popup_which_sells_the_pass_shows_its_rewards_and_closes_once_it_is_bought()
    {
        _screen.Controller<RotatingEventsMenuController>().ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(RotatingEventsMenu.PremiumButtonName), "the event menu");
        _pass.Started = false;
        _screen.Tap(RotatingEventsMenu.PremiumButtonName);
        _screen.StepUntil(() => _screen.CanTap(PremiumPassPopup.PurchaseButtonName), "the premium pass popup");
        var popup = (PremiumPassPopup)_screen.Controller<PremiumPassPopupController>().View;
        _screen.Step(20);

        var texts = _screen.TextsWithin(nameof(PremiumPassPopup));
        Assert.Contains("Premium pass", texts);
        Assert.Contains("4.99 EUR", texts);
        Assert.Equal(["x1", "x6", "x160"], popup.RewardPool!.Widgets.Select(w => w.AmountLabel!.Value));
        Assert.True(popup.RewardPool.Widgets[1].ChestIcon!.SceneObject.ActiveSelf);
        Assert.False(popup.RewardPool.Widgets[1].Icon!.SceneObject.ActiveSelf);
        Assert.False(popup.StartedContent!.ActiveSelf);
        Assert.True(popup.NotStartedContent!.ActiveSelf);

        // the event begins while the popup is open: the line for a running event
        _pass.Started = true;
        popup.OnRotatingEventStarted("EVENT");
        Assert.True(popup.StartedContent.ActiveSelf);

        _screen.Tap(LegendaryHeroWidget.InfoButtonName);
        _screen.Tap(PremiumPassPopup.PurchaseButtonName);
        Assert.Contains("OnHeroInfoButtonPressed(GOLDEN_DRAGON)", _journal);
        Assert.Equal(["PurchasePremiumPass()"], _journal.Where(c => c.StartsWith("Purchase", StringComparison.Ordinal)));

        // bought: nothing is left to sell and the popup gives the event menu back
        popup.OnRotatingEventPremiumPassPurchased("EVENT");
        _screen.StepUntil(() => _screen.CanTap(RotatingEventsMenu.PremiumButtonName) && _screen.TryFind(PremiumPassPopup.PurchaseButtonName) == null,
            "the event menu again");
        Assert.DoesNotContain(_screen.Problems, p => p.StartsWith("[Exception]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_chest_board_sells_only_shut_chests_and_the_artifacts_line_turns_once_all_are_won()
    {
        var controller = _screen.Controller<RotatingEventSpinMenuController>();
        controller.ShowMenu();
        _screen.StepUntil(() => _screen.CanTap(RotatingEventSpinChestWidget.NamePrefix + "0"), "the chest board");
        _screen.Step(20);
        var menu = (RotatingEventSpinMenu)controller.View!;

        Assert.Equal(9, menu.ChestPool!.Widgets.Count);
        Assert.True(menu.ChestPool.Widgets[2].IsOpen);
        Assert.False(menu.ChestPool.Widgets[2].Button!.Interactable);
        _screen.Tap(RotatingEventSpinChestWidget.NamePrefix + "2");
        _screen.Tap(RotatingEventSpinChestWidget.NamePrefix + "4");
        Assert.Equal(["OnChestPressed(4)"], _journal.Where(c => c.StartsWith("OnChestPressed", StringComparison.Ordinal)));
        Assert.Contains("Each chest may hold an artifact", string.Join(" ", _screen.TextsWithin(nameof(RotatingEventSpinMenu))));

        // the chest bought and the last artifact won: the board and the line are drawn anew
        _chests[4] = true;
        _artifacts[1].IsUnlocked = true;
        menu.Refresh();
        _screen.Step();
        Assert.True(menu.ChestPool.Widgets[4].IsOpen);
        Assert.False(menu.ChestPool.Widgets[4].Button!.Interactable);
        Assert.Contains("Every artifact is yours", string.Join(" ", _screen.TextsWithin(nameof(RotatingEventSpinMenu))));
        Assert.DoesNotContain(_screen.Problems, p => p.StartsWith("[Exception]", StringComparison.Ordinal));
    }

    private sealed class EventViews : ScreenInstaller
    {
        public override void InstallViews(DiContainer container) =>
            RegisterMenus(container, (RotatingEventsMenu.TemplateName, RotatingEventsMenuBuilder.Build),
                (RotatingEventSpinMenu.TemplateName, RotatingEventSpinMenuBuilder.Build), (PremiumPassPopup.TemplateName, PremiumPassPopupBuilder.Build));
    }

    private sealed class Artifact(string icon, bool unlocked) : IRotatingEventSpinArtifactUIModel
    {
        public string Description => icon + " does something";

        public string Icon => icon;

        public bool IsUnlocked { get; set; } = unlocked;
    }

    private sealed class SpinModel(bool[] chests, Artifact[] artifacts) : IRotatingEventSpinMenuUIModel
    {
        public string GachaBuildingId => "C50_GACHA";

        public IReadOnlyList<IRotatingEventSpinArtifactUIModel> ArtifactModels => artifacts;

        public IReadOnlyList<bool> ChestStates => [.. chests];
    }

    private sealed record Reward(string Id, int Position, eMilestoneRewardState State, bool IsPremium) : IMilestoneRewardUIModel
    {
        public string RewardIcon => "icon_currency_gems";

        public int RewardAmount => 10;
    }

    private sealed record Tandem(int GoalValue, IMilestoneRewardUIModel RewardRegular, IMilestoneRewardUIModel RewardPremium) : IMilestoneRewardsTandemUIModel;

    private sealed record Board(IReadOnlyList<IMilestoneRewardsTandemUIModel> RewardsTandems, int CurrentPoints, bool HasPremiumPass) : IRewardsBoardUIModel;

    private sealed record Hero(string HeroId, string HeroName, string HeroIconName, string HeroInfo) : ILegendaryHeroUIModel;

    private sealed record PassReward(string Icon, bool IsChest, string AmountFormatted, ePremiumPassRewardType RewardType, string InternalId) : IPremiumPassRewardUIModel
    {
        public void AddAmount(int amount) => throw new InvalidOperationException("the popup only shows the amounts");
    }

    private sealed class PassModel : IPremiumPassPopupUIModel
    {
        private readonly List<string> _storeCalls = [];

        public bool Started { get; set; }

        public bool HasEventStarted => Started;

        public string LegendaryHeroId => "GOLDEN_DRAGON";

        public ILegendaryHeroUIModel LegendaryHeroModel => new Hero(LegendaryHeroId, "Golden Dragon", "icon_hero_golden_dragon", "Reach the last step");

        public IInAppUIModel? InAppModel => CallLog.Create<IInAppUIModel>(_storeCalls, log =>
        {
            log.Answers["get_Title"] = _ => "Premium pass";
            log.Answers["get_Price"] = _ => "4.99 EUR";
            log.Answers["get_IsSoldByStore"] = _ => true;
        });

        public IReadOnlyList<IPremiumPassRewardUIModel> RewardModels =>
        [
            new PassReward("icon_hero_golden_dragon_mini", false, "x1", ePremiumPassRewardType.HERO, "GOLDEN_DRAGON"),
            new PassReward("icon_chest_event_monster", true, "x6", ePremiumPassRewardType.GACHA, "EVENT_MONSTER_CHEST_SPIN"),
            new PassReward("icon_currency_gems", false, "x160", ePremiumPassRewardType.RESOURCE, "gems"),
        ];
    }

    private sealed class MenuModel : IRotatingEventsMenuUIModel
    {
        public string LegendaryHeroId => "GOLDEN_DRAGON";

        public string EventName => "The Test Week";

        public string EventDesc => "Win its battles.";

        public ILegendaryHeroUIModel LegendaryHeroModel => new Hero(LegendaryHeroId, "Golden Dragon", "icon_hero_golden_dragon", "Reach the last step");

        public IRewardsBoardUIModel RewardsBoarModel => new Board(
        [
            new Tandem(50, new Reward("F_1", 1, eMilestoneRewardState.CLAIMABLE, false), new Reward("P_1", 1, eMilestoneRewardState.LOCKED, true)),
            new Tandem(100, new Reward("F_2", 2, eMilestoneRewardState.NOT_REACHED, false), new Reward("P_2", 2, eMilestoneRewardState.LOCKED, true)),
        ], 60, false);

        public bool HasEventStarted => true;

        public int TimeToStartEvent => 0;

        public int TimeLeft => 3600;

        public bool IsCurrentCityEvent => false;
    }
}
