using Duskwold.Framework.Kernel.Core;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Game.Away.UseCases;
using Duskwold.Game.Statistics.Domain;
using Duskwold.Modules.CurrencyRewards.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Playthrough.UI.Buildings;
using Duskwold.Server.Save;
using Duskwold.UI.Screens.Videos.Views;
using Duskwold.UI.Framework.Core.Buttons;
using Duskwold.UI.Screens.WelcomeBack.Views;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Audio.Services;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Screens.Hud.Header;

namespace Duskwold.Playthrough;

/// <summary>A player leaves the islands for some hours, comes back to the welcome-back screen and closes it.</summary>
public sealed class WelcomeBackPlaythroughTests
{
    internal static bool Playing(CityTour tour, string city) =>
        tour.Game<ICitySystem>()?.CurrentLoadedCity?.Id == city && tour.Game<ISaveService>() is { IsSavingEnabled: true }
        && tour.Game<ITravelService>() is { IsTravelling: false } && tour.Game<Kernel>() is { changingMainScene: false };

    /// <summary>Plays a little on the islands (the first city never shows the screen), does what the test asks there,
    /// quits and comes back after some hours (three unless said).</summary>
    internal static void ComeBackToTheIslands(CityTour tour, Action<CityTour>? beforeLeaving = null, int hours = 3)
    {
        tour.StepUntil(() => Playing(tour, "CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => Playing(tour, "CITY_02"), what: "arriving on the islands");
        tour.Step(60);
        beforeLeaving?.Invoke(tour);
        tour.Restart(TimeSpan.FromHours(hours));
        tour.StepUntil(() => tour.TryFind(WelcomeBackMenu.DoubleButtonName) is { Interactable: true }, what: "the welcome-back screen");
        tour.Step(30); // its opening animation
    }

    /// <summary>The desktop's ad plays its 30 s of engine time; only then can it be closed, which earns the reward.</summary>
    internal static void WatchThePlaceholderAd(CityTour tour)
    {
        bool Closable() => tour.Find(PlaceholderAdPlayer.CloseButtonName).Object.GetComponent<ButtonBase>() is { Interactable: true };
        tour.StepUntil(() => tour.TryFind(PlaceholderAdPlayer.CloseButtonName) is { }, maxFrames: 60, what: "the ad showing");
        tour.Step(60);
        Assert.False(Closable());
        tour.StepUntil(Closable, maxFrames: 2400, what: "the ad playing to its end");
        tour.Tap(PlaceholderAdPlayer.CloseButtonName);
    }

    /// <summary>Waits for the closed screen's rows to land in the header, its counters only climbing meanwhile:
    /// none shows a row before its flight and then drops back.</summary>
    internal static void WatchTheRowsLand(CityTour tour, IReadOnlyCollection<string> rows)
    {
        var away = tour.Game<AwayGameUseCases>()!;
        var currencies = tour.Game<ICurrencyService>()!;
        var flights = tour.Game<ICurrencyRewardsInFlight>()!;
        var shown = rows.ToDictionary(r => r, _ => double.MinValue);
        bool Landed()
        {
            foreach (var row in rows)
            {
                var now = currencies.Get(row) - flights.InFlight(row);
                Assert.True(now >= shown[row] - 0.001, row + " went back from " + shown[row] + " to " + now);
                shown[row] = now;
            }
            return away.Flights.IsCompleted && rows.All(r => flights.InFlight(r) == 0);
        }
        tour.StepUntil(Landed, maxFrames: 6000, what: "the production landing");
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
        // the village's song waits for the screen: it comes in with the main menu, just before play
        var music = ((DuskMusicService)tour.Game<IDuskMusicService>()!).Director;
        Assert.Equal(MusicContext.Silent, music.Current);
        // its video was offered once, which the no-ads offer counts
        Assert.Equal(1, tour.Game<IStatisticsService>()!.GetInt(QuestsConstants.WELCOME_VIDEO_OFFERED_ID, eStatisticType.Global));
        var before = rows.ToDictionary(r => r.CurrencyType, r => currencies.Get(r.CurrencyType));

        tour.Tap(button);
        if (button == WelcomeBackMenu.DoubleButtonName)
            WatchThePlaceholderAd(tour);
        tour.StepUntil(() => tour.TryFind(button) is null, what: "the screen closing");
        tour.StepUntil(() => music.Current == MusicContext.City, what: "the village's song starting");
        WatchTheRowsLand(tour, [.. rows.Select(r => r.CurrencyType)]);
        tour.Step(2);
        // play starts with the village's entry, which takes the header away while it plays
        tour.StepUntil(() => tour.Game<Duskwold.Modules.Cinematics.Domain.ICinematicService>()?.IsPlayingAnyCinematic == false, what: "the entry's end");

        foreach (var row in rows)
        {
            var gained = currencies.Get(row.CurrencyType) - before[row.CurrencyType];
            // credited once, doubled after the video; the islands' own production of the last seconds comes on top
            Assert.InRange(gained, row.NetAmount * multiplier, row.NetAmount * multiplier + row.NetAmount * 0.01);
            var pill = tour.Loop.Scenes.Find("HeaderCurrency_" + row.CurrencyType)?.GetComponent<HeaderCurrencyPill>();
            Assert.NotNull(pill);
            Assert.Equal(tour.Game<ICurrencyUIService>()!.GetAmountFormatted(Math.Floor(currencies.Get(row.CurrencyType))), pill.AmountText);
        }
        Assert.True(tour.Game<Duskwold.Game.Loop.GameSystem>()!.IsPlaying);
        Assert.DoesNotContain("#AWAY# The game was saved", tour.Output);
    }

    [Fact]
    public void Raided_while_away_the_bars_fill_and_lose_the_stolen_share_and_the_raiders_panel_slides_open_with_their_nicks_and_avatars()
    {
        using var tour = new CityTour();
        ComeBackToTheIslands(tour, hours: 12);
        var model = tour.Game<AwayGameUseCases>()!.CurrentModel!;
        Assert.True(model.WasAttacked);
        var raiders = model.Attackers;
        var menu = tour.Loop.Scenes.Find(nameof(WelcomeBackMenu))!.GetComponent<WelcomeBackMenu>()!;
        Assert.True(menu.RaidersPanelHeight < WelcomeBackMenu.RaidersHeight / 2f, "the panel waits for the first bar");

        // the first row's green bar fills, then the panel opens on every raider: a made-up nick and a configured face
        tour.StepUntil(() => menu.RaidersPanelHeight > 1f, maxFrames: 200, what: "the raiders' panel starting to open");
        tour.StepUntil(() => !tour.Loop.Tweens.IsTweening(menu), maxFrames: 120, what: "the raiders' panel opening");
        Assert.Equal(WelcomeBackMenu.RaidersHeight, menu.RaidersPanelHeight, 2);
        var avatars = tour.Game<IAvatarService>()!.Avatars.Select(a => a.Id).ToHashSet();
        Assert.Equal("Raiders came " + (model.Result.AttacksSimulationResult.Attacks.Count == 1 ? "once" : model.Result.AttacksSimulationResult.Attacks.Count + " times"),
            tour.FindWithin(WelcomeBackMenu.RaidersPanelName, "Title").Text);
        for (var i = 0; i < raiders.Count; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(raiders[i].Nick));
            Assert.Contains(raiders[i].Avatar, avatars);
            Assert.Equal(raiders[i].Nick, tour.FindWithin(WelcomeBackMenu.RaiderNamePrefix + i, "Nick").Text);
            Assert.Equal(raiders[i].Avatar, tour.FindWithin(WelcomeBackMenu.RaiderNamePrefix + i, "Avatar").Object.GetComponent<KitSprite>()!.spriteName);
        }

        // every bar ends on what closing the screen credits: the net amount, the stolen share in red
        var controller = tour.Game<DuskwoldUISystem>()!.GetMenuController<WelcomeBackMenuController>()!;
        tour.StepUntil(() => controller.Rows.All(r => !tour.Loop.Tweens.IsTweening(r)), maxFrames: 400, what: "the bars finishing");
        var rows = model.ResourcesChanges.ToList();
        Assert.Contains(rows, r => r.StolenAmount > 0);
        for (var i = 0; i < rows.Count; i++)
        {
            Assert.Equal(rows[i].NetAmount, controller.Rows[i].DisplayedAmount, 3);
            Assert.Equal(1f, controller.Rows[i].Green, 3);
            Assert.Equal((float)(rows[i].StolenAmount / rows[i].InitialValue), controller.Rows[i].Red, 3);
        }
        Assert.DoesNotContain("[Error]", tour.Output);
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

    [Theory]
    [InlineData(WelcomeBackMenu.ClaimButtonName, 1)]
    [InlineData(WelcomeBackMenu.DoubleButtonName, 2)]
    public void Buying_a_storage_box_on_the_screen_raises_the_limit_it_shows_keeps_the_screen_open_and_the_close_credits_the_absence_once(string button, int multiplier)
    {
        using var tour = new CityTour();
        ComeBackToTheIslands(tour);
        var model = tour.Game<AwayGameUseCases>()!.CurrentModel!;
        var currencies = tour.Game<ICurrencyService>()!;
        var boxes = currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX);
        var limit = model.TimeLimit;
        Assert.True(model.IsLimited, "three hours away run past the first box's limit");
        var limitedText = StorageBoxText(tour);
        var rows = model.ResourcesChanges.ToList();
        var before = rows.ToDictionary(r => r.CurrencyType, r => currencies.Get(r.CurrencyType));

        tour.Tap(WelcomeBackMenu.StorageBoxButtonName);
        tour.StepUntil(() => currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX) > boxes, maxFrames: 3000, what: "the storage box bought");
        tour.Step(10);

        Assert.Equal(boxes + 1, currencies.Get(CurrencyConstants.CURRENCY_STORAGE_BOX));
        Assert.True(model.TimeLimit > limit);
        Assert.NotEqual(limitedText, StorageBoxText(tour));
        // the box slots show the new box owned
        var menu = (WelcomeBackMenu)tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!.TopmostMenu!;
        Assert.Equal((int)boxes + 1, menu.StorageBoxWidget!.Pool!.Widgets.Count(w => w.Model!.IsUnlocked));
        Assert.NotNull(tour.TryFind(WelcomeBackMenu.ClaimButtonName));

        // the purchase's save credited the rows as a plain claim would; the close adds only the video's extra
        tour.Tap(button);
        if (button == WelcomeBackMenu.DoubleButtonName)
            WatchThePlaceholderAd(tour);
        tour.StepUntil(() => tour.TryFind(button) is null, what: "the screen closing");
        WatchTheRowsLand(tour, [.. rows.Select(r => r.CurrencyType)]);
        foreach (var row in rows)
            Assert.InRange(currencies.Get(row.CurrencyType) - before[row.CurrencyType], row.NetAmount * multiplier, row.NetAmount * multiplier + row.NetAmount * 0.01);
    }
}
