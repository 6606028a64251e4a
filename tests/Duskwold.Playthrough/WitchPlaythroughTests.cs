using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Screens.Witch.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Shop.Views;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Playthrough;

/// <summary>
/// A player the witch has come to, on the islands, lets the village gather monster eyes and taps the witch in the
/// footer: the bet is paid, the row of
/// cards turns, the claim pays the reading's resource and closes the menu. A reading paid for and then interrupted by
/// a kill comes back, the same cards, without a second payment. The footer's selector picks the second bet, whose row
/// ends with a video card; its offer is watched and makes the card count. After a restart the selector is back on
/// the first bet, as the footer starts each time it is built. Without the bet's monster eyes the witch makes no
/// offering: a popup tells how many are missing and leads to the shop's monster eyes.
/// </summary>
public sealed class WitchPlaythroughTests
{
    [Fact]
    public void The_footer_witch_reads_the_cards_and_the_claim_pays_and_a_killed_reading_comes_back_unpaid_twice()
    {
        using var player = PlayerTheWitchCameTo();
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        game.AdvanceClocks(TimeSpan.FromHours(2));
        Assert.True(currencies.Get("monster_eye") >= 2, "the village gathers monster eyes");

        // the first reading is the configured resource card
        var eyes = currencies.Get("monster_eye");
        var menu = OpenTheWitch(game);
        Assert.Equal(eyes - 1, currencies.Get("monster_eye"));
        var reward = game.Game<IWitchSystem>()!.Reward!;
        Assert.Equal("RESOURCE", reward.MajorArcane.Id);
        // while the row turns no tap reaches the world or a screen; the row done, the claim takes one
        var select = game.Game<ISelect2dUIService>()!;
        game.StepUntil(() => select.IsLocked || menu.IsDrawFinished, maxFrames: 60, what: "the reading taking the lock as the menu stands");
        Assert.False(menu.IsDrawFinished);
        Assert.Equal(Select2dUIService.UI_SELECT_LOCK_ID, select.LockedElementName);
        game.StepUntil(() => menu.IsDrawFinished && game.CanTap(WitchMenu.ClaimButtonName), maxFrames: 300, what: "the row turning");
        Assert.False(select.IsLocked);
        var resource = ((IWitchRewardCurrencyController)reward).ResourceType;
        var held = currencies.Get(resource);
        var paid = reward.CurrentAmount;
        Assert.True(paid > 0);
        Assert.Equal("x" + reward.GetCurrentMultiplier(out _), game.Find(WitchMenu.MultiplierLabelName).Text);
        game.Tap(WitchMenu.ClaimButtonName);
        game.StepUntil(() => !menu.IsVisible, maxFrames: 300, what: "the menu closing after the claim");
        Assert.Equal(held + paid, currencies.Get(resource), 3);
        Assert.Null(game.Game<IWitchSystem>()!.Reward);

        // the monster eyes she pays fly to the footer's display of them, not to the header: the display climbs as
        // they land, and the header opens no pill for them
        var display = game.Find(WitchMonsterEyesWidget.ButtonName).Object.GetComponent<WitchMonsterEyesWidget>()!;
        var shown = display.AmountText;
        Assert.Same(display.SceneObject, game.Game<WitchScreens>()!.MonsterEyesTarget);
        eyes = currencies.Get("monster_eye");
        game.OnMainThread(() => game.Game<IWitchRewardsApplicatorService>()!.ApplyMonsterEyeReward(3));
        game.Step(2);
        Assert.Equal((eyes + 3, shown), (currencies.Get("monster_eye"), display.AmountText));
        Assert.False(game.Game<ICurrencyRewardsBar>()!.IsVisibleByForce("monster_eye"));
        game.StepUntil(() => display.AmountText.StartsWith(((int)eyes + 3).ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal),
            maxFrames: 300, what: "the eyes landing on the footer's display");

        // a time skip's currencies fly from the screen's resource slots, each from another than the one before
        var screens = game.Game<WitchScreens>()!;
        var slot = screens.GetRandomResourceSlot(null);
        Assert.NotNull(slot);
        Assert.NotSame(slot, screens.GetRandomResourceSlot(slot));

        // the second reading is paid, then the game is killed: it comes back without a second payment
        OpenTheWitch(game);
        var laid = game.Game<IWitchSystem>()!.Reward!;
        var cards = laid.MinorArcana.Select(m => m.Id).ToList();
        eyes = currencies.Get("monster_eye");
        game.Kill(TimeSpan.Zero);
        game.StepUntil(() => game.CanTap("WitchButton"), maxFrames: 900, what: "the main screen after the kill");
        var restored = game.Game<IWitchSystem>()!.Reward;
        Assert.NotNull(restored);
        Assert.Equal(laid.MajorArcane.Id, restored.MajorArcane.Id);
        Assert.Equal(cards, restored.MinorArcana.Select(m => m.Id).ToList());
        menu = OpenTheWitch(game);
        Assert.Equal(eyes, currencies.Get("monster_eye"));
        Assert.Same(restored, game.Game<IWitchSystem>()!.Reward);
        game.StepUntil(() => menu.IsDrawFinished && game.CanTap(WitchMenu.ClaimButtonName), maxFrames: 300, what: "the restored row turning");
        game.Tap(WitchMenu.ClaimButtonName);
        game.StepUntil(() => !menu.IsVisible, maxFrames: 300, what: "the menu closing after the second claim");
        Assert.Equal(2, game.Game<IWitchSystem>()!.BetsDone);

        // the footer's selector moves to the second bet; past the first readings, and a minute on, its row ends with a
        // video card: its offer is watched and the card counts
        game.AdvanceClocks(TimeSpan.FromHours(1));
        game.Tap(WitchBetSelectorWidget.ButtonName);
        game.Step(2);
        var footer = game.Find("WitchFooterWidget").Object.GetComponent<WitchFooterWidget>()!;
        Assert.Equal(("x3", "BET_2"), (footer.Rewards.ShownText, game.Game<IWitchUIService>()!.SelectedBetId));
        menu = OpenTheWitch(game);
        var boosted = game.Game<IWitchSystem>()!.Reward!;
        Assert.Equal((1, 4), (boosted.BasePower, boosted.MinorArcana.Count));
        var video = Assert.Single(boosted.MinorArcana, m => m.IsVideo);
        game.StepUntil(() => menu.IsDrawFinished && game.CanTap(WitchMenu.VideoButtonName), maxFrames: 300, what: "the row turning to its video card");
        Assert.Equal(0, video.Power);
        var offered = game.Game<IStatisticsService>()!.GetInt("WITCH_VIDEOS_OFFERED", eStatisticType.Global);
        game.Tap(WitchMenu.VideoButtonName);
        var ui = game.Game<DuskwoldUISystem>()!;
        WitchVideoPopupBase popup = boosted is IWitchRewardChronomancyController
            ? ui.GetMenuController<WitchChronomancyVideoPopupController>()!.Menu
            : ui.GetMenuController<WitchVideoPopupController>()!.Menu;
        game.StepUntil(() => popup.IsVisible && game.CanTap(WitchVideoPopupBase.VideoButtonName), maxFrames: 120, what: "the video offer");
        Assert.Equal(offered + 1, game.Game<IStatisticsService>()!.GetInt("WITCH_VIDEOS_OFFERED", eStatisticType.Global));
        game.Tap(WitchVideoPopupBase.VideoButtonName);
        WelcomeBackPlaythroughTests.WatchThePlaceholderAd(game);
        game.StepUntil(() => !popup.IsVisible && menu.IsDrawFinished && game.CanTap(WitchMenu.ClaimButtonName), maxFrames: 120, what: "the reading resumed");
        Assert.True(video.VideoBonusApplied);
        Assert.Equal(video.MaxPower, video.Power);
        Assert.False(game.CanTap(WitchMenu.VideoButtonName), "an offer ended is not offered again");
        game.Tap(WitchMenu.ClaimButtonName);
        game.StepUntil(() => !menu.IsVisible, maxFrames: 300, what: "the menu closing after the boosted claim");

        // the bet chosen belongs to the footer, not to the save: the game started again, the selector stands on the
        // first bet, showing its cost, while the second stays unlocked for a tap
        var first = game.Game<IWitchBetsService>()!.GetUnlockedBets().First();
        game.Kill(TimeSpan.Zero);
        game.StepUntil(() => game.CanTap(WitchBetSelectorWidget.ButtonName), maxFrames: 900, what: "the main screen after the restart");
        Assert.Equal(first.Id, game.Game<IWitchUIService>()!.SelectedBetId);
        Assert.Contains("x" + first.Cost, game.TextsWithin(WitchBetSelectorWidget.ButtonName));
        game.Tap(WitchBetSelectorWidget.ButtonName);
        game.Step(2);
        Assert.Equal("BET_2", game.Game<IWitchUIService>()!.SelectedBetId);
    }

    [Fact]
    public void A_witch_tapped_without_the_bets_monster_eyes_tells_how_many_are_missing_and_leads_to_the_shop()
    {
        using var player = PlayerTheWitchCameTo();
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        game.OnMainThread(() => currencies.Subtract("monster_eye", currencies.Get("monster_eye")));
        var cost = game.Game<IWitchBetsService>()!.GetUnlockedBets().First().Cost;

        game.Tap("WitchButton");
        game.StepUntil(() => game.TryFind(CurrencyUIService.PopupName) != null, maxFrames: 120, what: "the not-enough popup");
        Assert.Contains(game.TextsWithin(CurrencyUIService.PopupName),
            text => text.StartsWith("You need " + cost.ToString(System.Globalization.CultureInfo.InvariantCulture) + " more", StringComparison.Ordinal));
        Assert.Equal(0, currencies.Get("monster_eye"));
        Assert.False(game.Game<IWitchSystem>()!.IsOfferingInProgress);
        Assert.False(Menu(game) is { IsVisible: true });

        game.Tap(PopupLayer.ConfirmButtonName);
        game.StepUntil(() => game.Game<DuskwoldUISystem>()!.TopmostMenu?.MenuId == ShopMenu.Id, maxFrames: 300, what: "the shop");
        game.StepUntil(() => game.CanTap(ShopMenuBuilder.BuyButtonPrefix + "VURO_EYES_PACK_01"), maxFrames: 300, what: "the shop's monster eyes on screen");
    }

    /// <summary>A new player on the islands once the witch has come; a start that fails takes its game down with it.</summary>
    private static VillagePlayer PlayerTheWitchCameTo()
    {
        var player = new VillagePlayer();
        try
        {
            player.Start();
            FeatureGates.BringTheWitch(player.Game);
            return player;
        }
        catch
        {
            player.Dispose();
            throw;
        }
    }

    internal static WitchMenu OpenTheWitch(CityTour game)
    {
        game.Tap("WitchButton");
        game.StepUntil(() => Menu(game) is { IsVisible: true } && game.TryFind(WitchMenu.MajorCardName) != null, maxFrames: 300, what: "the witch's reading");
        return Menu(game)!;
    }

    private static WitchMenu? Menu(CityTour game) => game.Game<DuskwoldUISystem>()!.GetMenuController<WitchMenuController>()?.Menu;
}
