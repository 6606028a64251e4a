/*
 * Tests cost payments, gem spends and shop purchases on a device connected to a local server. Each
 * test gets its own PurchaseWorld, whose scripted popups answer in the player's place and record
 * what was shown. A test starts an action, drives the device until a callback or task has
 * finished, and then compares gems, wood, popups, saves and purchase counts. Server trouble is
 * staged by changing the server's row directly or by cutting the call, so the device's view and
 * the server's can differ.
 */
using Duskwold.Engine.Platform;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Purchases.Domain;
using Duskwold.Modules.RotatingEvents.UseCases;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Clock;
using Duskwold.Server.Model;

namespace Duskwold.Tests.Modules.Currencies;

/// <summary>Paying and buying against the local server, which holds the gems and decides every spend.</summary>
public sealed class PurchaseTests : IAsyncLifetime
{
    private PurchaseWorld _world = null!;

    public async Task InitializeAsync() => _world = await PurchaseWorld.StartAsync();

    public async Task DisposeAsync() => await _world.DisposeAsync();

    /// <summary>
    /// Starts a payment for a fixed purpose and item, drives the device until it is finished and
    /// returns whether everything was paid. The same id may appear more than once in the costs.
    /// </summary>
    private bool Pay(params (string Id, double Amount)[] costs)
    {
        var task = _world.Device.Resolve<ICurrencyPayCostsService>().PayCosts(
            costs.Select(cost => new KeyValuePair<string, double>(cost.Id, cost.Amount)), "Buildings", "sawmill", CancellationToken.None);
        _world.Device.RunUntil(() => task.IsCompleted);
        return task.Result;
    }

    [Fact]
    public void Gems_are_spent_on_the_server_after_the_confirmation_and_then_the_rest_on_the_device()
    {
        var gems = _world.Currencies.GetGems();
        // A known wood balance makes the amount left after the payment exact.
        _world.Currencies.GetController("wood").SetAmount(8, "");

        // Each gem entry loses its fraction before the sum: 3.7 and 2.7 become 3 + 2 = 5. Adding
        // first would give 6.4 and so 6.
        Assert.True(Pay(("gems", 3.7), ("wood", 5), ("gems", 2.7)));

        Assert.Equal(["confirm 5"], _world.ScriptedPopups.Shown);
        Assert.Equal(gems - 5, _world.Currencies.GetGems());
        // The user record has to agree with the controller, not just the displayed balance.
        Assert.Equal(gems - 5, _world.Device.User.resources["gems"].Value);
        Assert.Equal(3, _world.Currencies.Get("wood"));
        // Half a gem drops to 0, so the payment succeeds and takes nothing.
        Assert.True(Pay(("gems", 0.5)));
        Assert.Equal(gems - 5, _world.Currencies.GetGems());
    }

    // without gems nothing is asked of the player: the rest is paid at once, and an empty list costs nothing
    [Theory]
    [InlineData(new[] { 5.0 }, 3.0)]
    [InlineData(new[] { 2.0, 6.0 }, 0.0)]
    [InlineData(new double[0], 8.0)]
    public void A_cost_list_without_gems_is_paid_on_the_device_at_once_without_a_popup(double[] wood, double left)
    {
        var gems = _world.Currencies.GetGems();
        _world.Currencies.GetController("wood").SetAmount(8, "");

        // Entries of one currency add up: 2 and 6 take all 8 wood and leave 0, which is still
        // affordable.
        Assert.True(Pay(wood.Select(amount => ("wood", amount)).ToArray()));

        Assert.Empty(_world.ScriptedPopups.Shown);
        Assert.Equal(0, _world.ScriptedPopups.Waiting);
        Assert.Equal((left, gems), (_world.Currencies.Get("wood"), _world.Currencies.GetGems()));
    }

    // a restart cancels the game-wide token while the gems' answer is awaited: the payment fails and the device keeps
    // its wood, even though the server goes on to take the confirmed gems
    [Fact]
    public async Task A_wait_for_the_gems_cancelled_pays_nothing_on_the_device_even_when_the_server_spends_later()
    {
        var gems = _world.Currencies.GetGems();
        _world.Currencies.GetController("wood").SetAmount(8, "");
        // Holds the popup's opening until the test releases it, which keeps the payment unfinished
        // long enough to be cancelled.
        _world.ScriptedPopups.HoldOpening = true;
        using var cancel = new CancellationTokenSource();

        var task = _world.Device.Resolve<ICurrencyPayCostsService>().PayCosts(
            [new("gems", 4), new("wood", 5)], "Buildings", "sawmill", cancel.Token);
        // Cancelling before the payment has reached the popup would test a different path.
        _world.Device.RunUntil(() => _world.ScriptedPopups.HeldOpening != null);
        Assert.False(task.IsCompleted);
        await cancel.CancelAsync();
        _world.Device.RunUntil(() => task.IsCompleted);
        // Cancellation comes back as false, not as an exception.
        Assert.False(await task);

        // Releasing the popup lets the gem spend go on although its payment was given up.
        _world.ScriptedPopups.HeldOpening!();
        // Waiting for the 4 gems to be gone proves the server did spend them, so the untouched 8
        // wood is checked after that moment and not too early.
        _world.Device.RunUntil(() => _world.Currencies.GetGems() == gems - 4);
        Assert.Equal(8, _world.Currencies.Get("wood"));
    }

    // a player who ticked "don't ask again" is not asked for a day: exactly 86,400 s later the gems still go straight
    // to the server, one second more and the question is back
    [Theory]
    [InlineData(86_400, "")]
    [InlineData(86_401, "confirm 3")]
    public void The_confirmation_the_player_waived_comes_back_only_once_more_than_a_day_has_passed(int secondsAgo, string shown)
    {
        var gems = _world.Currencies.GetGems();
        // The waiver is dated by the server's time, so the test computes its age from the same
        // clock.
        var now = _world.Device.Resolve<ServerTimeController>().GetServerTimestamp();
        // Stores the moment of the waiver. An age of 86,400 s still counts as within the day, and
        // 86,401 s does not.
        _world.Device.Resolve<PreferenceStore>().SetInt(CurrencyConstants.SPEND_GEMS_CONFIRMATION_PREF_KEY, now - secondsAgo);

        Assert.True(Pay(("gems", 3)));

        Assert.Equal(shown, string.Join(";", _world.ScriptedPopups.Shown));
        Assert.Equal(gems - 3, _world.Currencies.GetGems());
    }

    /// <summary>
    /// In the first case the wood is affordable and the player says no. In the second, 50 wood
    /// against 8 fails before any question is asked, so the recorded popups stay empty: the rest is
    /// checked ahead of the gems.
    /// </summary>
    [Theory]
    [InlineData(false, 5.0, "confirm 10")]
    [InlineData(true, 50.0, "")]
    public void A_declined_confirmation_or_a_rest_that_cannot_be_paid_spends_nothing(bool confirm, double wood, string shown)
    {
        var gems = _world.Currencies.GetGems();
        _world.Currencies.GetController("wood").SetAmount(8, "");
        _world.ScriptedPopups.Confirm = confirm;

        Assert.False(Pay(("gems", 10), ("wood", wood)));

        Assert.Equal(shown, string.Join(";", _world.ScriptedPopups.Shown));
        Assert.Equal(gems, _world.Currencies.GetGems());
        Assert.Equal(8, _world.Currencies.Get("wood"));
    }

    /// <summary>The device shows the gems but the server holds fewer (spent on another device): the confirmed spend is
    /// refused, nothing is paid or saved, the player is told, and the device shows the server's count.</summary>
    [Fact]
    public void Gems_the_server_refuses_to_spend_pay_nothing()
    {
        // Written straight into the server's table, so the device goes on showing its old, higher
        // balance and lets the spend of 10 through to the server.
        _world.Server.Transaction(tx => tx.Execute("UPDATE resources SET amount = 5 WHERE id_user = @p0 AND currency = 'gems'", _world.Device.User.id_user));
        // Taken before the payment, so the comparison below shows that the refusal caused no save.
        var saves = (_world.SaveCalls.Count, _world.SaveCalls.ServerCopies);

        Assert.False(Pay(("gems", 10)));

        Assert.Equal(["confirm 10", $"connection error {ErrorCodes.ConnectionError}"], _world.ScriptedPopups.Shown);
        // The device now shows the server's 5 gems, and no waiting popup is left open.
        Assert.Equal((5, 0, saves), (_world.Currencies.GetGems(), _world.ScriptedPopups.Waiting, (_world.SaveCalls.Count, _world.SaveCalls.ServerCopies)));
    }

    [Fact]
    public void A_spend_no_longer_wanted_once_confirmed_asks_nothing_of_the_server_and_a_refund_gives_the_gems_back()
    {
        var gems = _world.Currencies.GetGems();
        bool? answer = null;

        int? spent = null;
        var price = 6;
        // Runs while the player confirms, so the price shown is 6 but the price read afterwards is
        // 0.
        _world.ScriptedPopups.OnConfirm = () => price = 0;
        // This overload reads the price through a function and reports how many gems were spent;
        // the one used below takes a fixed price and reports success as a bool.
        _world.Purchases.TrySpendGems(() => price, "Buildings", "sawmill", gems => spent = gems);
        _world.Device.RunUntil(() => spent.HasValue);
        // Nothing left to pay is reported as 0 spent.
        Assert.Equal(0, spent);
        Assert.Equal(["confirm 6"], _world.ScriptedPopups.Shown);
        Assert.Equal(gems, _world.Device.User.resources["gems"].Value);

        _world.Purchases.TrySpendGems(6, "Buildings", "sawmill", paid => answer = paid);
        _world.Device.RunUntil(() => answer.HasValue);
        Assert.True(answer);
        Assert.Equal(gems - 6, _world.Device.User.resources["gems"].Value);

        _world.Purchases.RefundGems(6, "Buildings", "sawmill");
        // The refund has no callback here, so the test waits for the user record to return to its
        // starting amount.
        _world.Device.RunUntil(() => _world.Device.User.resources["gems"].Value == gems);
        Assert.Equal(gems, _world.Currencies.GetGems());
    }

    // a speed-up shown at 15 gems: what it still costs once confirmed is spent, never more than what was confirmed
    [Theory]
    [InlineData(9, 9)]
    [InlineData(20, 15)]
    public void A_price_that_changes_while_the_player_confirms_is_taken_again_at_payment(int later, int paid)
    {
        var gems = _world.Currencies.GetGems();
        var price = 15;
        // Changes the price between the question and the payment, as a running timer would.
        _world.ScriptedPopups.OnConfirm = () => price = later;
        int? spent = null;

        _world.Purchases.TrySpendGems(() => price, "Workshop", "smithy", amount => spent = amount);
        _world.Device.RunUntil(() => spent.HasValue);

        Assert.Equal(["confirm 15"], _world.ScriptedPopups.Shown);
        // The lower of the confirmed and the current price is paid: min(15, 9) = 9 and min(15, 20)
        // = 15.
        Assert.Equal(paid, spent);
        Assert.Equal(gems - paid, _world.Currencies.GetGems());
    }

    /// <summary>
    /// The smallest whole spend still asks for confirmation and is not treated like a fraction that
    /// drops to 0.
    /// </summary>
    [Fact]
    public void Exactly_one_gem_is_confirmed_and_spent()
    {
        var gems = _world.Currencies.GetGems();
        Assert.True(Pay(("gems", 1)));
        Assert.Equal(["confirm 1"], _world.ScriptedPopups.Shown);
        Assert.Equal(gems - 1, _world.Currencies.GetGems());
    }

    [Fact]
    public void Gems_beyond_the_balance_offer_the_shop_and_ask_nothing_of_the_server()
    {
        var gems = _world.Currencies.GetGems();
        Assert.False(Pay(("gems", gems + 7)));
        // The popup names the shortfall, 7, not the price. It is the only one shown, so no
        // confirmation came before it.
        Assert.Equal([$"not enough 7 gems"], _world.ScriptedPopups.Shown);
    }

    /// <summary>A product or pack the configuration lacks is logged; the product's buyer hears its code, the pack's
    /// nothing, and neither opens a popup, asks the server or counts.</summary>
    [Fact]
    public void A_product_or_pack_the_game_does_not_have_is_logged_and_buys_nothing()
    {
        var lines = new List<string>();
        // Subscribed before the purchases, because both messages are logged during the calls
        // themselves.
        _world.Device.Resolve<Duskwold.Engine.Log>().MessageLogged += entry => lines.Add(entry.Message);
        var heard = new List<string>();
        var gems = _world.Currencies.GetGems();

        // All three callbacks write to one list, so the assertion also shows that neither granted
        // nor cancelled was called. Nothing has to be driven here: the error arrives within the
        // call.
        _world.Purchases.PurchaseInApp(new InAppData("NO_SUCH_PRODUCT", "shop"), () => heard.Add("granted"), code => heard.Add("error " + code),
            () => heard.Add("cancelled"));
        _world.Purchases.PurchaseInGame("NO_SUCH_PACK", "shop", _ => heard.Add("pack granted"));

        Assert.Equal([$"error {ErrorCodes.InAppNotFound}"], heard);
        // Only lines with the purchase prefix are compared, so other log messages do not disturb
        // the test.
        Assert.Equal(["#PURCHASE# could not find inApp with id = NO_SUCH_PRODUCT", "#PURCHASE# could not find inGame with id = NO_SUCH_PACK"],
            lines.Where(line => line.StartsWith("#PURCHASE#", StringComparison.Ordinal)));
        Assert.Empty(_world.ScriptedPopups.Shown);
        Assert.Equal((0, 0, gems), (_world.ScriptedPopups.Waiting, _world.Purchases.TotalInAppsCount + _world.Purchases.TotalInGamesCount,
            _world.Currencies.GetGems()));
    }

    [Fact]
    public void An_in_game_pack_is_paid_on_the_server_and_grants_its_first_purchase_extra_once()
    {
        var gems = _world.Currencies.GetGems();
        var granted = new List<GachaPrizesModel[]>();

        _world.Purchases.PurchaseInGame(PurchaseWorld.Pack, "test", granted.Add);
        // The first purchase has to be finished before the second starts, or the second could not
        // know that the extra is already used up.
        _world.Device.RunUntil(() => granted.Count == 1);
        _world.Purchases.PurchaseInGame(PurchaseWorld.Pack, "test", granted.Add);
        _world.Device.RunUntil(() => granted.Count == 2);

        Assert.Equal(gems - 40, _world.Currencies.GetGems());
        // The first purchase gives 100 wood and an extra 50, the second only the 100, making 250
        // in all.
        Assert.Equal(150 + 100, _world.Currencies.Get("wood"));
        Assert.True(_world.Purchases.HasInGameBeenPurchasedBefore(PurchaseWorld.Pack, out var times));
        Assert.Equal(2, times);
        // The count also has to be in the saved state, not only in the running service.
        Assert.Equal(2, _world.Purchases.Save().purchasedInGames2[PurchaseWorld.Pack]);
        Assert.True(_world.SaveCalls.Count >= 2);
    }

    /// <summary>A purchase is saved with its count as its answer arrives, before the waiting popup closes: a quit while
    /// it closes (the prizes not yet shown, nothing yet landed) loses no purchase.</summary>
    [Fact]
    public void An_in_game_purchase_is_saved_with_its_count_before_the_waiting_popup_closes()
    {
        var saved = 0;
        // On each save, notes the purchase count the saved state would hold at that moment.
        _world.SaveCalls.Saving = () => saved = _world.Purchases.Save().purchasedInGames2.GetValueOrDefault(RotatingEventsUseCases.EventChestInGame);
        int? savedAtClose = null;
        // Keeps only the first closing: later ones find a value and leave it. A save made after
        // the popup closed would leave 0 here.
        _world.ScriptedPopups.Hiding = () => savedAtClose ??= saved;
        var shown = false;

        _world.Purchases.PurchaseInGame(RotatingEventsUseCases.EventChestInGame, "test", _ => shown = true);
        _world.Device.RunUntil(() => shown);

        Assert.Equal(1, savedAtClose);
    }

    /// <summary>The device still shows the gems the pack costs, but the server holds fewer (spent on another device), or
    /// the call never reaches it: the pack is not counted, not saved, its wood not handed out, and the player is told.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_in_game_pack_the_server_refuses_or_never_hears_of_grants_counts_and_saves_nothing(bool refused)
    {
        var wood = _world.Currencies.Get("wood");
        // Two ways to fail with one expected outcome: the server holds too few gems for the pack,
        // or the purchase call is cut off.
        if (refused)
            _world.Server.Transaction(tx => tx.Execute("UPDATE resources SET amount = 5 WHERE id_user = @p0 AND currency = 'gems'", _world.Device.User.id_user));
        else
            _world.InGameCut = true;
        // Taken after the failure is staged and before the purchase, so a difference can only come
        // from the purchase.
        var saves = (_world.SaveCalls.Count, _world.SaveCalls.ServerCopies);
        var granted = 0;

        _world.Purchases.PurchaseInGame(PurchaseWorld.Pack, "test", _ => granted++);
        // The grant callback never runs on a failure, so the popup is the sign that the purchase
        // has ended.
        _world.Device.RunUntil(() => _world.ScriptedPopups.Shown.Count > 0);

        Assert.Equal([$"connection error {ErrorCodes.ConnectionError}"], _world.ScriptedPopups.Shown);
        Assert.Equal((0, 0, saves, wood), (granted, _world.ScriptedPopups.Waiting, (_world.SaveCalls.Count, _world.SaveCalls.ServerCopies), _world.Currencies.Get("wood")));
        Assert.False(_world.Purchases.HasInGameBeenPurchasedBefore(PurchaseWorld.Pack, out _));
        // The failed purchase must not leave even a zero entry in the saved counts.
        Assert.Empty(_world.Purchases.Save().purchasedInGames2);
    }

    /// <summary>
    /// The share is a quarter of the daily income, rounded up: 1000 adds 250, and 1001 gives 250.25
    /// and so adds 251. Without income only the base 100 is left.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(1000, 100 + 250)]
    [InlineData(1001, 100 + 251)]
    public void A_pack_marked_daily_gives_besides_its_amount_its_share_of_the_kingdoms_daily_income(double dailyWood, double granted)
    {
        _world.DailyIncome["wood"] = dailyWood;
        var wood = _world.Currencies.Get("wood");
        var paid = new List<GachaPrizesModel[]>();

        // The amount quoted before buying has to equal what the purchase then hands out.
        Assert.Equal(granted, _world.Purchases.GetInGameBaseResourceAmount(PurchaseWorld.DailyPack, "wood"));
        _world.Purchases.PurchaseInGame(PurchaseWorld.DailyPack, "test", paid.Add);
        _world.Device.RunUntil(() => paid.Count == 1);

        Assert.Equal(wood + granted, _world.Currencies.Get("wood"));
    }

    /// <summary>The server credits the premium party slots of a pack itself; the device gives them no second time.</summary>
    [Theory]
    [InlineData(0, 100 + 50, 100)]
    [InlineData(1000, 350 + 175, 350)]
    public void A_first_purchase_extra_grows_with_the_daily_scaling_and_none_or_the_party_slots_are_never_given_by_the_device(double dailyWood, double first, double second)
    {
        // With 1000 daily wood the base grows from 100 to 350, and the first-purchase extra of
        // half the base grows with it, from 50 to 175.
        _world.DailyIncome["wood"] = dailyWood;
        var wood = _world.Currencies.Get("wood");
        // Read beforehand, because the check at the end is on the increase and not on a fixed
        // balance.
        var slots = _world.Currencies.GetPremiumController(CurrencyConstants.CURRENCY_DUNGEON_PARTY_EXTRA_SLOTS).GetPremiumAmount();
        var paid = new List<GachaPrizesModel[]>();

        _world.Purchases.PurchaseInGame(PurchaseWorld.ScaledPack, "test", paid.Add);
        _world.Device.RunUntil(() => paid.Count == 1);
        Assert.Equal(wood + first, _world.Currencies.Get("wood"));
        // The second purchase gives the scaled base without the extra.
        _world.Purchases.PurchaseInGame(PurchaseWorld.ScaledPack, "test", paid.Add);
        _world.Device.RunUntil(() => paid.Count == 2);

        Assert.Equal(wood + first + second, _world.Currencies.Get("wood"));
        // The two purchases together add exactly 2 slots; a further credit on the device would
        // push the count above that.
        Assert.Equal(slots + 2, _world.Currencies.GetPremiumController(CurrencyConstants.CURRENCY_DUNGEON_PARTY_EXTRA_SLOTS).GetPremiumAmount());
    }

    [Fact]
    public void A_daily_factor_of_digits_and_points_that_is_no_number_is_logged_and_one_with_other_characters_matches_nothing()
    {
        var lines = new List<string>();
        _world.Device.Harness.Engine.Log.MessageLogged += entry => lines.Add(entry.Message);
        // Both incomes are high enough that any factor taken into account would lift the amount
        // above the base of 100.
        _world.DailyIncome["wood"] = 1000;
        _world.DailyIncome["gold"] = 1000;

        Assert.Equal(100, _world.Purchases.GetInGameBaseResourceAmount(PurchaseWorld.OddFactorsPack, "wood"));
        Assert.Equal(100, _world.Purchases.GetInGameBaseResourceAmount(PurchaseWorld.OddFactorsPack, "gold"));

        // Two amounts were asked for but just one message appears: the malformed number is
        // reported, while the factor with other characters is passed over silently.
        Assert.Equal(["Could not parse 1.2.5 as float!"], lines.Where(line => line.StartsWith("Could not parse", StringComparison.Ordinal)));
    }
}
