using Duskwold.Framework.Kernel;
using Duskwold.Framework.Shared;
using Duskwold.Game.Away.UseCases;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Playthrough.UI.Buildings;
using Duskwold.Server.Save;
using Duskwold.UI.Main.Header;
using Duskwold.UI.Screens.WelcomeBack.Views;

namespace Duskwold.Playthrough;

/// <summary>A player leaves the islands for some hours, comes back to the welcome-back screen and closes it.</summary>
[Collection(WholeGameCollection.Name)]
public sealed class WelcomeBackPlaythroughTests
{
    private static bool Playing(CityTour tour, string city) =>
        tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == city && tour.Game<ISaveService>() is { IsSavingEnabled: true }
        && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false };

    /// <summary>Plays a little on the islands (the first city never shows the screen), does what the test asks there,
    /// quits and comes back after three hours.</summary>
    internal static void ComeBackToTheIslands(CityTour tour, Action<CityTour>? beforeLeaving = null)
    {
        tour.StepUntil(() => Playing(tour, "CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => Playing(tour, "CITY_02"), what: "arriving on the islands");
        tour.Step(60);
        beforeLeaving?.Invoke(tour);
        tour.Restart(TimeSpan.FromHours(3));
        tour.StepUntil(() => tour.TryFind(WelcomeBackMenu.DoubleButtonName) is { Interactable: true }, what: "the welcome-back screen");
        tour.Step(30); // its opening animation
    }

    [Theory]
    [InlineData(WelcomeBackMenu.ClaimButtonName, 1)]
    [InlineData(WelcomeBackMenu.DoubleButtonName, 2)]
    public void Three_hours_away_show_the_production_and_closing_the_screen_flies_it_into_the_header(string button, int multiplier)
    {
        using var tour = new CityTour();
        ComeBackToTheIslands(tour);
        var away = tour.Game<AwayGameUseCases>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var model = away.CurrentModel!;
        var rows = model.ResourcesChanges.ToList();

        // the absence in words and one row per resource the islands made, while play waits for the screen
        Assert.InRange(model.RealTimeAway, 3 * 3600, 3 * 3600 + 120);
        Assert.StartsWith("You were away for 3 hours", tour.Find("Description").Text);
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.True(row.NetAmount > 0));
        Assert.All(rows, row => Assert.NotNull(tour.TryFind(WelcomeBackMenu.RowNamePrefix + row.CurrencyType)));
        Assert.False(tour.Game<Duskwold.Game.Loop.GameSystem>()!.IsPlaying);
        var before = rows.ToDictionary(r => r.CurrencyType, r => currencies.Get(r.CurrencyType));

        tour.Tap(button);
        tour.StepUntil(() => tour.TryFind(button) is null, what: "the screen closing");
        var flights = tour.Game<ICurrencyRewardsInFlight>()!;
        tour.StepUntil(() => away.Crediting.IsCompleted && rows.All(r => flights.InFlight(r.CurrencyType) == 0), maxFrames: 6000, what: "the production landing");
        tour.Step(2);

        var prettifier = tour.Game<IPrettifierService>()!;
        foreach (var row in rows)
        {
            var gained = currencies.Get(row.CurrencyType) - before[row.CurrencyType];
            // credited once, doubled after the video; the islands' own production of the last seconds comes on top
            Assert.InRange(gained, row.NetAmount * multiplier, row.NetAmount * multiplier + row.NetAmount * 0.01);
            var pill = tour.Loop.Scenes.Find("HeaderCurrency_" + row.CurrencyType)?.GetComponent<HeaderCurrencyPill>();
            Assert.NotNull(pill);
            Assert.Equal(prettifier.ToShortNumber(Math.Floor(currencies.Get(row.CurrencyType)), HeaderCurrenciesWidget.AmountPrecision), pill.AmountText);
        }
        Assert.True(tour.Game<Duskwold.Game.Loop.GameSystem>()!.IsPlaying);
        Assert.DoesNotContain("#AWAY# The game was saved", tour.Output);
    }

    /// <summary>Builds the islands' smithy (after the quarry and the carpentry it needs), staffs it and queues two
    /// iron ingots.</summary>
    internal static void QueueTwoIngots(CityTour tour)
    {
        var currencies = tour.Game<ICurrencyService>()!;
        foreach (var resource in new[] { "wood", "stone", "plank", "food", "iron" })
            currencies.Add(resource, 5000);
        var buildings = tour.Game<IBuildingsSystem>()!;
        foreach (var home in buildings.FindAll<IHouseController>())
            while (!home.Model.IsLastLevelOfTier && home.LevelUpSubController.CanLevelUp(out _))
                _ = home.LevelUpSubController.TryLevelUp(null);
        BuildingScreensTour.Build(tour, "C02_QUARRY", "C02_CARPENTRY", "C02_BLACKSMITH");
        var smithy = (IWorkshopBuildingController)buildings.Find("C02_BLACKSMITH")!;
        while (!smithy.Workers.HasEnoughWorkers && smithy.Workers.TryAssignWorker(out _))
        {
        }
        var queued = false;
        _ = smithy.TryStartProducing("iron_ingot", 2, (done, _) => queued = done);
        tour.StepUntil(() => queued, what: "two ingots queued");
    }

    [Fact]
    public void Ingots_the_smithy_made_while_away_have_their_row_on_the_screen()
    {
        using var tour = new CityTour();
        ComeBackToTheIslands(tour, QueueTwoIngots);

        Assert.Equal(new Dictionary<string, double> { ["iron_ingot"] = 2 }, tour.Game<AwayGameUseCases>()!.CurrentModel!.ProductsChanges);
        Assert.Equal(2, tour.Game<ICurrencyService>()!.Get("iron_ingot"));
        Assert.Equal("+2", tour.FindWithin(WelcomeBackMenu.RowNamePrefix + "iron_ingot", "Amount").Text);
        Assert.Equal("made 2", tour.FindWithin(WelcomeBackMenu.RowNamePrefix + "iron_ingot", "Details").Text);
    }

    private static string StorageBoxText(CityTour tour) =>
        tour.FindWithin("StorageBox", "Text").Text ?? "";

    [Fact]
    public void Buying_a_storage_box_on_the_screen_raises_the_limit_it_shows_and_keeps_the_screen_open()
    {
        using var tour = new CityTour();
        ComeBackToTheIslands(tour);
        var model = tour.Game<AwayGameUseCases>()!.CurrentModel!;
        var currencies = tour.Game<ICurrencyService>()!;
        var boxes = currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX);
        var limit = model.TimeLimit;
        Assert.True(model.IsLimited, "three hours away run past the first box's limit");
        var limitedText = StorageBoxText(tour);

        tour.Tap(WelcomeBackMenu.StorageBoxButtonName);
        tour.StepUntil(() => currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX) > boxes, maxFrames: 3000, what: "the storage box bought");
        tour.Step(10);

        Assert.Equal(boxes + 1, currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX));
        Assert.True(model.TimeLimit > limit);
        Assert.NotEqual(limitedText, StorageBoxText(tour));
        Assert.NotNull(tour.TryFind(WelcomeBackMenu.ClaimButtonName));
    }
}
