using Duskwold.Framework.Kernel.Core;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Popups;
using Duskwold.UI.Shell.Services;

namespace Duskwold.Playthrough.UI.Main;

/// <summary>Ending a countdown for gems in the running game: live texts, the not-enough answers, a refused and a paid spend.</summary>
public sealed class SpendCurrencyPopupPlaythroughTests
{
    private sealed class Countdown
    {
        public double Cost = 2;
        public float Remaining = 3725f;
        public bool Over;
        public int Finished;
    }

    private static bool Playing(CityTour tour) =>
        tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == "CITY_01" && tour.Game<ISaveService>() is { IsSavingEnabled: true }
        && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false };

    private static SpendCurrencyPopupData Data(Countdown countdown, bool allowShop = true) => new(CurrencyConstants.CURRENCY_GEMS, "Heroes", "KNIGHT")
    {
        titleText = "Rest over?",
        messageText = "The knight rests for {0} more.",
        currencyAmountGetter = () => countdown.Cost,
        autoCloseRemainingTimeGetter = () => countdown.Remaining,
        shouldAutoCloseGetter = () => countdown.Over,
        onSpendCurrencyCallback = () => countdown.Finished++,
        allowShopNavigation = allowShop,
    };

    [Fact]
    public void The_popup_counts_down_live_answers_short_of_gems_and_closes_only_on_a_spend_that_went_through()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => Playing(tour), what: "entering the first city");
        var ui = tour.Game<DuskwoldUISystem>()!;
        var popup = ui.GetMenuController<SpendCurrencyPopupController>()!;
        var view = (SpendCurrencyPopup)popup.View;
        var currencies = tour.Game<ICurrencyService>()!;
        var countdown = new Countdown();

        // only gems
        popup.ShowMenu(new SpendCurrencyPopupData("wood", "Heroes", "KNIGHT"));
        tour.Step();
        Assert.Null(ui.TopmostMenu);

        // cost and time follow their getters every frame
        popup.ShowMenu(Data(countdown));
        tour.Step(20);
        Assert.Equal(SpendCurrencyPopup.Id, ui.TopmostMenu?.MenuId);
        Assert.Equal("The knight rests for 1h 2m more.", view.MessageText);
        Assert.Equal("2", view.CostText);
        countdown.Remaining = 59f;
        countdown.Cost = 1;
        tour.Step();
        Assert.Equal("The knight rests for 59s more.", view.MessageText);
        Assert.Equal("1", view.CostText);

        // one gem short: the missing amount and the way to the shop; the popup stays
        var gems = currencies.GetGems();
        countdown.Cost = gems + 1;
        tour.Tap(SpendCurrencyPopup.SpendButtonName);
        tour.Step();
        // the gem is drawn inline, in the place of one object character of the text
        Assert.NotNull(tour.TryFind("You need 1 more \uFFFC. The shop has more."));
        tour.Tap(PopupLayer.CancelButtonName);
        tour.Step(10);
        Assert.Equal(SpendCurrencyPopup.Id, ui.TopmostMenu?.MenuId);
        Assert.Equal(gems, currencies.GetGems());
        Assert.Equal(0, countdown.Finished);

        // enough gems on the screen but not on the server: the confirmation, the server's refusal, nothing closes
        tour.Game<Duskwold.Server.Model.UserModel>()!.resources[CurrencyConstants.CURRENCY_GEMS].Value = gems + 1000;
        countdown.Cost = gems + 500;
        tour.Tap(SpendCurrencyPopup.SpendButtonName);
        tour.Step(20);
        Assert.Equal(ConfirmSpendGemsPopup.Id, ui.TopmostMenu?.MenuId);
        tour.Tap(PopupLayer.ConfirmButtonName);
        tour.StepUntil(() => ui.TopmostMenu?.MenuId == SpendCurrencyPopup.Id && tour.TryFind(WaitingResponsePopupController.PopupName) == null, 900, "the server's answer");
        tour.Step(30);
        Assert.Equal(SpendCurrencyPopup.Id, ui.TopmostMenu?.MenuId);
        Assert.Equal(0, countdown.Finished);
        // the refusal's notice comes over the popup once the waiting one has gone; the player closes it
        tour.StepUntil(() => tour.CanTap(PopupLayer.CloseButtonName), 900, "the refusal's notice");
        tour.Tap(PopupLayer.CloseButtonName);
        tour.StepUntil(() => tour.CanTap(SpendCurrencyPopup.SpendButtonName), 300, "the popup again after the notice");

        // a spend that goes through closes the popup and then calls back, once
        gems = currencies.GetGems();
        countdown.Cost = 2;
        tour.Tap(SpendCurrencyPopup.SpendButtonName);
        tour.StepUntil(() => ui.TopmostMenu?.MenuId == ConfirmSpendGemsPopup.Id && tour.CanTap(PopupLayer.ConfirmButtonName), 300, "the gems' confirmation");
        tour.Tap(PopupLayer.ConfirmButtonName);

        tour.StepUntil(() => countdown.Finished > 0, 900, "the paid spend");
        Assert.Null(ui.TopmostMenu);
        Assert.Equal(gems - 2, currencies.GetGems());
        tour.Step(30);
        Assert.Equal(1, countdown.Finished);

        // without the shop: the plain one-button notice
        countdown.Cost = currencies.GetGems() + 10;
        popup.ShowMenu(Data(countdown, allowShop: false));
        tour.Step(20);
        tour.Tap(SpendCurrencyPopup.SpendButtonName);
        tour.Step();
        Assert.NotNull(tour.TryFind("You do not have enough gems."));
        Assert.Null(tour.TryFind("To the shop"));
        tour.Tap(PopupLayer.CloseButtonName);
        tour.Step();

        // the countdown ends on its own while the way to the shop is asked: both close without spending
        popup.ShowMenu(Data(countdown));
        tour.Step(20);
        tour.Tap(SpendCurrencyPopup.SpendButtonName);
        tour.Step();
        Assert.NotNull(tour.TryFind(CurrencyUIService.PopupName));
        countdown.Over = true;
        tour.Step(30);
        Assert.Null(tour.TryFind(CurrencyUIService.PopupName));
        Assert.Null(ui.TopmostMenu);
        Assert.Equal(1, countdown.Finished);
    }
}
