using Duskwold.UI.Framework.Game.Ports;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.Game.Away.Domain;
using Duskwold.Game.Away.UseCases;
using Duskwold.Game.Loop;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Screens.Hud.Header;

namespace Duskwold.Playthrough;

/// <summary>
/// A player with work running on the islands quits and comes back three times, after ever longer absences, and finds
/// what the time away made once, on the screen, in the header, in the device's save and in the server's copy.
/// </summary>
public sealed class ComeBackLaterPlaythroughTests : IDisposable
{
    private readonly PlayerDevice _device = new();

    public void Dispose() => _device.Dispose();

    private static JToken Currency(JObject document, string currency) =>
        document["cities"]!["cities"]!["CITY_02"]!["currencies"]!["currencies"]!.Single(c => (string?)c["currencyType"] == currency)["amount"]!;

    private static Dictionary<string, double> Balances(CityTour tour, IEnumerable<string> currencies)
    {
        var service = tour.Game<ICurrencyService>()!;
        return currencies.ToDictionary(c => c, c => service.Get(c));
    }

    /// <summary>Closes the welcome-back screen with its plain claim and waits for every row to land in the header.</summary>
    private static void Claim(CityTour tour, IReadOnlyCollection<string> rows)
    {
        tour.Tap(WelcomeBackMenu.ClaimButtonName);
        tour.StepUntil(() => tour.TryFind(WelcomeBackMenu.ClaimButtonName) is null, what: "the screen closing");
        WelcomeBackPlaythroughTests.WatchTheRowsLand(tour, rows);
        tour.Step(2);
    }

    [Fact]
    public void Eight_hours_three_days_and_thirty_days_away_each_credit_their_production_once_and_the_clocks_move_on()
    {
        using var tour = new CityTour(_device.DataPath, _device.Clock);
        var absences = new[] { TimeSpan.FromHours(8), TimeSpan.FromDays(3), TimeSpan.FromDays(30) };
        var tracked = new[] { "wood", "stone", "food", "gold", "iron_ingot" };
        Dictionary<string, double> atQuit = [];
        var eventLeft = 0;

        void BeforeLeaving(CityTour t)
        {
            WelcomeBackPlaythroughTests.QueueTwoIngots(t);
            atQuit = Balances(t, tracked);
            eventLeft = t.Game<IRotatingEventsSystem>()!.EventController!.TimeToFinish;
        }

        for (var i = 0; i < absences.Length; i++)
        {
            var awayFor = absences[i];
            if (i == 0)
                WelcomeBackPlaythroughTests.ComeBackToTheIslands(tour, BeforeLeaving, (int)awayFor.TotalHours);
            else
            {
                atQuit = Balances(tour, tracked);
                eventLeft = tour.Game<IRotatingEventsSystem>()!.EventController!.TimeToFinish;
                tour.Restart(awayFor);
                tour.StepUntil(() => tour.TryFind(WelcomeBackMenu.ClaimButtonName) is { Interactable: true }, what: "the welcome-back screen after " + awayFor);
                tour.Step(30);
            }
            var model = tour.Game<AwayGameUseCases>()!.CurrentModel!;
            var rows = model.ResourcesChanges.ToList();
            var stage = $"after {awayFor.TotalHours} h away";

            // the screen speaks of this absence alone, a row for each resource it made
            Assert.InRange(model.RealTimeAway, awayFor.TotalSeconds, awayFor.TotalSeconds + 300);
            Assert.NotEmpty(rows);
            foreach (var row in rows)
                Assert.NotNull(tour.TryFind(WelcomeBackMenu.RowNamePrefix + row.CurrencyType));
            // the two ingots were queued before the first absence: made during it, and never again
            Assert.Equal(i == 0 ? new Dictionary<string, double> { ["iron_ingot"] = 2 } : [], model.ProductsChanges);
            Assert.Equal(i == 0 ? 2 : atQuit["iron_ingot"], tour.Game<ICurrencyService>()!.Get("iron_ingot"));
            var beforeClaim = Balances(tour, rows.Select(r => r.CurrencyType));

            // the event's clock ran on while the game was shut
            var controller = tour.Game<IRotatingEventsSystem>()!.EventController!;
            if (eventLeft - awayFor.TotalSeconds > 0)
                Assert.InRange(controller.TimeToFinish, eventLeft - awayFor.TotalSeconds - 300, eventLeft - awayFor.TotalSeconds);
            else
                Assert.NotEqual(eventLeft, controller.TimeToFinish);

            // the server's copy, sent at the quit, holds what the player had when leaving
            var serverCopy = JObject.Parse(_device.ServerCopy());
            foreach (var currency in new[] { "wood", "stone", "food", "iron_ingot" })
                Assert.InRange((double)Currency(serverCopy, currency), atQuit[currency] - 0.001, atQuit[currency] + Math.Max(1, atQuit[currency] * 0.01));

            Claim(tour, [.. rows.Select(r => r.CurrencyType)]);
            // play starts with the village's entry, which takes the header away while it plays
            tour.StepUntil(() => tour.Game<Duskwold.Modules.Cinematics.Domain.ICinematicService>()?.IsPlayingAnyCinematic == false, what: "the entry's end");
            var currencies = tour.Game<ICurrencyService>()!;
            foreach (var row in rows)
                Assert.InRange(currencies.Get(row.CurrencyType) - beforeClaim[row.CurrencyType], row.NetAmount, row.NetAmount * 1.01 + 1);

            // the header, the device's save and the game agree once it has saved
            var claimed = Balances(tour, rows.Select(r => r.CurrencyType));
            var sequence = tour.LastSaveSequence;
            tour.SendToBackground();
            // the file is written on the save's worker: read it once the save the focus loss asked for is on disk
            tour.StepUntil(() => tour.LastSaveSequence > sequence, what: "the save on leaving the window");
            var local = _device.SavedDocument(tour);
            foreach (var row in rows)
            {
                // the islands' generators may land a batch in the frames around the save
                var held = Math.Floor(currencies.Get(row.CurrencyType));
                Assert.InRange((double)Currency(local, row.CurrencyType), claimed[row.CurrencyType] - 0.001, currencies.Get(row.CurrencyType) + 0.001);
                var pill = tour.Loop.Scenes.Find("HeaderCurrency_" + row.CurrencyType)?.GetComponent<HeaderCurrencyPill>();
                Assert.Equal(tour.Game<ICurrencyUIService>()!.GetAmountFormatted(held), pill!.AmountText);
            }

            // started again at once, the screen does not come back and nothing is credited a second time
            var held2 = Balances(tour, tracked);
            tour.Restart(TimeSpan.Zero);
            tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_02") && tour.Game<GameSystem>()!.IsPlaying, what: "playing again " + stage);
            tour.Step(60);
            Assert.Null(tour.TryFind(WelcomeBackMenu.ClaimButtonName));
            Assert.Null(tour.Game<AwayGameUseCases>()!.CurrentModel);
            var again = Balances(tour, tracked);
            foreach (var currency in tracked)
                Assert.InRange(again[currency], held2[currency] - 0.001, held2[currency] + Math.Max(1, held2[currency] * 0.01));
        }
        Assert.DoesNotContain("[Error]", tour.Output);
    }

    /// <summary>After a restart the game holds each amount owed (the islands' own production of the minute played
    /// since comes on top), and the header shows it.</summary>
    private static void AssertKept(CityTour tour, Dictionary<string, double> owed)
    {
        var currencies = tour.Game<ICurrencyService>()!;
        foreach (var (currency, amount) in owed)
        {
            Assert.InRange(currencies.Get(currency), amount - 0.001, amount + Math.Max(1, amount * 0.01));
            var pill = tour.Loop.Scenes.Find("HeaderCurrency_" + currency)?.GetComponent<HeaderCurrencyPill>();
            Assert.Equal(tour.Game<ICurrencyUIService>()!.GetAmountFormatted(Math.Floor(currencies.Get(currency))), pill!.AmountText);
        }
    }

    /// <summary>Comes back to the screen after eight hours away; gives its rows and what each of their resources
    /// comes to once claimed.</summary>
    private static (List<WelcomeResourceUIModel> Rows, Dictionary<string, double> Owed) ComeBackAfterEightHours(CityTour tour)
    {
        WelcomeBackPlaythroughTests.ComeBackToTheIslands(tour, hours: 8);
        var currencies = tour.Game<ICurrencyService>()!;
        var rows = tour.Game<AwayGameUseCases>()!.CurrentModel!.ResourcesChanges.ToList();
        return (rows, rows.ToDictionary(r => r.CurrencyType, r => currencies.Get(r.CurrencyType) + r.NetAmount));
    }

    private static void RestartAtOnce(CityTour tour)
    {
        tour.Restart(TimeSpan.Zero);
        tour.StepUntil(() => WelcomeBackPlaythroughTests.Playing(tour, "CITY_02") && tour.Game<GameSystem>()!.IsPlaying, what: "playing again");
        tour.Step(60);
        Assert.Null(tour.TryFind(WelcomeBackMenu.ClaimButtonName));
    }

    [Fact]
    public void A_quit_while_the_claimed_rows_still_fly_keeps_every_row_in_the_save_the_servers_copy_and_the_header()
    {
        using var tour = new CityTour(_device.DataPath, _device.Clock);
        var (rows, owed) = ComeBackAfterEightHours(tour);
        Assert.True(rows.Count > 1, "the islands make more than one resource, so the later rows wait for their flights");

        // play starts the moment the screen has closed, the last row still waiting for its flight
        tour.Tap(WelcomeBackMenu.ClaimButtonName);
        tour.StepUntil(() => tour.Game<GameSystem>()!.IsPlaying, what: "play starting after the claim");
        var last = rows[^1];
        Assert.Equal(last.NetAmount, tour.Game<ICurrencyRewardsInFlight>()!.InFlight(last.CurrencyType), 3);
        Assert.False(tour.Game<AwayGameUseCases>()!.Flights.IsCompleted);

        // quit there: the quit's save, on the device and on the server, holds every row
        RestartAtOnce(tour);
        foreach (var copy in new[] { _device.LocalDocument(), JObject.Parse(_device.ServerCopy()) })
            foreach (var (currency, amount) in owed)
                Assert.InRange((double)Currency(copy, currency), amount - 0.001, amount + Math.Max(1, amount * 0.01));
        AssertKept(tour, owed);
        Assert.DoesNotContain("[Error]", tour.Output);
    }

    [Fact]
    public void A_storage_box_bought_on_the_screen_and_a_quit_before_the_claim_keep_the_absences_production()
    {
        using var tour = new CityTour(_device.DataPath, _device.Clock);
        var (rows, owed) = ComeBackAfterEightHours(tour);
        Assert.NotEmpty(rows);
        var currencies = tour.Game<ICurrencyService>()!;
        var boxes = currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX);
        var sequence = (long)_device.LocalDocument()["saveSequence"]!;

        // the purchase saves at once, to the device and to the server, while the screen still waits for the claim
        tour.Tap(WelcomeBackMenu.StorageBoxButtonName);
        tour.StepUntil(() => currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX) > boxes, maxFrames: 3000, what: "the storage box bought");
        tour.StepUntil(() => (long)_device.LocalDocument()["saveSequence"]! > sequence, what: "the purchase's save on the device");
        tour.StepUntil(() => (long)JObject.Parse(_device.ServerCopy())["saveSequence"]! > sequence, what: "the purchase's save on the server");
        Assert.NotNull(tour.TryFind(WelcomeBackMenu.ClaimButtonName));
        foreach (var copy in new[] { _device.LocalDocument(), JObject.Parse(_device.ServerCopy()) })
            foreach (var (currency, amount) in owed)
                Assert.Equal(amount, (double)Currency(copy, currency), 3);

        // quit without claiming: the next start finds the production the player's, and nothing to claim twice
        RestartAtOnce(tour);
        Assert.Equal(boxes + 1, tour.Game<ICurrencyService>()!.Get(CurrencyConstants.CURRENCY_STORAGE_BOX));
        AssertKept(tour, owed);
        Assert.DoesNotContain("[Error]", tour.Output);
    }
}
