using System.Numerics;
using Duskwold.Game.Away.UseCases;
using Duskwold.Content.Buildings;
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Modules.Buildings.UseCases;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Cities.Views;
using Duskwold.Modules.Villagers.Domain;
using Duskwold.Modules.VillagersWorld.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.LocalQuests.Domain;
using Duskwold.Modules.Castle.Persistence;
using Duskwold.Modules.Castle.Views;
using Duskwold.UI.Screens.Castle.Views;
using Duskwold.Server.Clock;
using Duskwold.Modules.PrestigeVillages.Domain;
using Duskwold.Modules.PrestigeVillages.Views;
using Duskwold.UI.Screens.Quests.Views;
using Newtonsoft.Json.Linq;
using Duskwold.UI.Screens.Hud.Installer;
using Duskwold.UI.Screens.VillageProgress.Views;

namespace Duskwold.Playthrough;

/// <summary>
/// A new player's first hour in the village, in order, driven only through the input a player has (taps on what is
/// shown, taps on the world through the camera, drags, the wheel, the back key, time passing, quitting and starting
/// again). Each step then checks what the player would see and the save or server state behind it. The same steps
/// run headless in CI and in the window for the screenshot series.
/// </summary>
public static class FirstHourScript
{
    public const string FirstCity = "CITY_01";

    private const string Sawmill = "C01_SAWMILL";

    private const string Quarry = "C01_QUARRY";

    private const string Farm = "C01_FARM";

    private const string House = "C01_HOUSE_01";

    private const string Carpentry = "C01_CARPENTRY";

    /// <summary>A new player's purse in the first city.</summary>
    private static readonly (string Currency, double Amount)[] StartingPurse = [("gold", 120), ("wood", 40), ("food", 30), ("gems", 50)];

    public static IReadOnlyList<FirstHourStep> Steps { get; } =
    [
        new("boot into the first city", BootIntoTheFirstCity),
        new("look around the village", LookAround),
        new("production lands in the header", ProductionLandsInTheHeader),
        new("tap the sawmill and level it up", LevelUpTheSawmill),
        new("build the quarry and watch its job", BuildTheQuarry),
        new("move a worker from the farm to the quarry", StaffTheQuarry),
        new("enter the castle and look at a room", EnterTheCastle),
        new("level a house and see a villager come out", LevelUpAHouse),
        new("build the carpentry, staff it and watch it saw planks", RunTheCarpentry),
        new("the header and the buildings show one rate", TheHeaderAndTheBuildingsShowOneRate),
        new("tier the sawmill up", TierUpTheSawmill),
        new("raise the throne room in the castle", RaiseTheThroneRoom),
        new("open the starter chest", ChestsScript.OpenTheStarterChest),
        new("open the quests: the sawmill's quest is done", OpenTheQuests),
        new("claim the sawmill's quest: its gold flies and the bar moves", ClaimTheSawmillsQuest),
        new("go to the farm's quest and level the farm", GoToTheFarmsQuest),
        new("claim the rest of the chapter's quests", ClaimTheChaptersQuests),
        new("grow the village", GrowTheVillage),
        new("quit", Quit),
        new("come back after eight hours", ComeBackAfterEightHours),
    ];

    private static void BootIntoTheFirstCity(VillagePlayer player)
    {
        player.Start();
        var game = player.Game;
        var splash = false;
        game.StepUntil(() =>
        {
            splash |= game.TryFind("Duskwold") is not null;
            return game.IsPlayingIn(FirstCity);
        }, what: "entering the first city");
        game.Step(2);

        Assert.True(splash, "the splash showed the game's name while the game started");
        Assert.Equal("Dusk Hollow", game.FindWithin("Title", "Text").Text);
        foreach (var (currency, amount) in StartingPurse)
            Assert.InRange(player.HeaderAmount(currency), amount, amount + 5);
        HeaderMatchesTheHeldAmounts(player);
        Assert.Equal(FirstCity, (string?)player.SavedDocument()["cities"]!["currentCityLevelId"]);
        Assert.NotEmpty(player.Device.UserId);
    }

    private static void LookAround(VillagePlayer player)
    {
        var game = player.Game;
        var camera = game.Game<ICameraService>()!.Camera;
        var view = game.Loop.World.MainCamera;
        var centre = new Vector2(view.PixelWidth / 2f, view.PixelHeight / 2f);
        bool SawmillShows() => Shows(game, Sawmill);
        Assert.False(SawmillShows(), "the first city opens on its square, the sawmill off to the west");

        // the village slides under the finger until the sawmill is in view
        var before = camera.Position;
        for (var drags = 0; drags < 6 && !SawmillShows(); drags++)
        {
            game.Drag(centre, centre + new Vector2(150, 0));
            game.Step(30);
        }
        Assert.True(camera.Position.X < before.X - 3f, $"the camera went west: x {camera.Position.X} after {before.X}");
        Assert.True(SawmillShows(), "the sawmill is in view");

        var size = camera.OrthographicSize;
        game.Wheel(2, centre);
        Assert.True(camera.OrthographicSize < size, "the wheel brought the village closer");
        game.Wheel(-2, centre);
        Assert.True(SawmillShows(), "the sawmill is still in view after zooming back out");
    }

    private static void ProductionLandsInTheHeader(VillagePlayer player)
    {
        var game = player.Game;
        var shown = new[] { "gold", "wood", "food" }.ToDictionary(c => c, c => (Amount: player.HeaderAmount(c), Rate: player.HeaderRate(c)));
        game.Wait(60);
        game.Step(2);
        foreach (var (currency, (amount, rate)) in shown)
        {
            Assert.True(rate > 0, $"the header shows a rate for {currency}");
            // the buildings deliver at the end of each work cycle, so a minute brings the rate give or take a cycle
            Assert.InRange(player.HeaderAmount(currency) - amount, rate * 0.75, rate * 1.25);
        }
        HeaderMatchesTheHeldAmounts(player);
    }

    private static void LevelUpTheSawmill(VillagePlayer player)
    {
        var game = player.Game;
        var sawmill = game.Game<IBuildingsSystem>()!.Find(Sawmill)!;
        var currencies = game.Game<ICurrencyService>()!;
        game.TapWorldObject(Sawmill);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.ImproveButtonName), maxFrames: 120, what: "the sawmill's menu");
        Assert.True(game.Game<DuskwoldUISystem>()!.IsMenuOpened(BuildingMenu.Id));
        Assert.NotNull(game.TryFind("Old Sawmill"));
        Assert.NotNull(game.TryFind("Level 1"));
        var rate = SawmillOutputPerCycle(game);

        // each tap pays the price the button shows and the level the menu shows goes up by one, until a tier step is next
        for (var level = 1; game.CanTap(BuildingMenuBuilder.ImproveButtonName); level++)
        {
            Assert.Equal(level, sawmill.Model.Level);
            var (wood, gold) = (currencies.Get("wood"), currencies.Get("gold"));
            game.Tap(BuildingMenuBuilder.ImproveButtonName);
            game.Step(20);
            Assert.Equal(level + 1, sawmill.Model.Level);
            Assert.True(currencies.Get("wood") < wood && currencies.Get("gold") < gold, "the level was paid in wood and gold");
            if (game.CanTap(BuildingMenuBuilder.ImproveButtonName))
                Assert.NotNull(game.TryFind($"Level {level + 1}"));
        }
        Assert.True(sawmill.Model.Level > 1);
        Assert.True(game.CanTap(BuildingMenuBuilder.TierUpButtonName), "the last level leads to the tier step");
        Assert.True(SawmillOutputPerCycle(game) > rate, "a higher level makes more each cycle");
    }

    private static void BuildTheQuarry(VillagePlayer player)
    {
        var game = player.Game;
        CloseTheBuildingMenu(game, "the sawmill");
        BuildOnThePlot(player, Quarry, "wood");
    }

    /// <summary>
    /// Taps an empty plot, pays the build screen's price and watches the build job run with the menu closed until
    /// the building stands.
    /// </summary>
    internal static void BuildOnThePlot(VillagePlayer player, string building, params string[] paidIn)
    {
        var game = player.Game;
        var plot = game.Game<IBuildingsSystem>()!.Find(building)!;
        var ui = game.Game<DuskwoldUISystem>()!;
        var currencies = game.Game<ICurrencyService>()!;
        PanUntilShown(game, building);
        Assert.False(plot.Model.IsBuilt);

        game.TapWorldObject(building);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.BuildButtonName), maxFrames: 120, what: "the empty plot's menu");
        game.Tap(BuildingMenuBuilder.BuildButtonName);
        game.StepUntil(() => game.CanTap(TierUpMenu.TierUpButtonName), maxFrames: 120, what: "the build screen");
        var held = paidIn.ToDictionary(c => c, currencies.Get);
        game.Tap(TierUpMenu.TierUpButtonName);
        game.StepUntil(() => plot.LevelUpSubController.IsJobInProgress && !ui.IsMenuOpened(TierUpMenu.Id), maxFrames: 120, what: "the build job starting");
        foreach (var (currency, amount) in held)
            Assert.True(currencies.Get(currency) < amount, $"the build was paid in {currency}");
        var view = (BuildingView)plot.View!;
        Assert.EndsWith(BuildingSprites.BuildingSuffix, view.SpriteName);

        // the job runs on with the menu closed, and the building stands when it ends
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.CloseButtonName), maxFrames: 120, what: "the plot's menu under the build screen");
        CloseTheBuildingMenu(game, "the plot");
        var seconds = plot.LevelUpSubController.RemainingTime;
        Assert.InRange(seconds, 1, 600);
        game.Wait(seconds + 1);
        game.Step(5);
        Assert.False(plot.LevelUpSubController.IsJobInProgress);
        Assert.True(plot.Model.IsBuilt);
        Assert.False(view.SpriteName!.EndsWith(BuildingSprites.BuildingSuffix, StringComparison.Ordinal), "the scaffolding came down");
        HeaderMatchesTheHeldAmounts(player);
    }

    /// <summary>Closes the building's menu that is open and waits until it is gone.</summary>
    internal static void CloseTheBuildingMenu(CityTour game, string building)
    {
        var ui = game.Game<DuskwoldUISystem>()!;
        game.Tap(BuildingMenuBuilder.CloseButtonName);
        game.StepUntil(() => !ui.IsMenuOpened(BuildingMenu.Id), maxFrames: 120, what: building + "'s menu closing");
    }

    /// <summary>Goes back from the workers' screen to the building's menu and closes that too.</summary>
    private static void LeaveTheWorkersScreen(CityTour game, string building)
    {
        var ui = game.Game<DuskwoldUISystem>()!;
        game.Back();
        game.StepUntil(() => !ui.IsMenuOpened(BuildingWorkersMenu.Id) && game.CanTap(BuildingMenuBuilder.CloseButtonName), maxFrames: 120, what: building + "'s menu again");
        CloseTheBuildingMenu(game, building);
    }

    /// <summary>Lets time pass with the village on screen until the purse holds that much of a currency.</summary>
    internal static void WaitUntilHeld(VillagePlayer player, string currency, double amount)
    {
        var currencies = player.Game.Game<ICurrencyService>()!;
        for (var minutes = 0; minutes < 20 && currencies.Get(currency) < amount; minutes++)
            player.Game.Wait(30);
        Assert.True(currencies.Get(currency) >= amount, $"{amount} {currency} came in: {currencies.Get(currency)} held");
    }

    private static void RunTheCarpentry(VillagePlayer player)
    {
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        var carpentry = game.Game<IBuildingsSystem>()!.Find(Carpentry)!;
        WaitUntilHeld(player, "stone", 20);
        WaitUntilHeld(player, "wood", 40);
        BuildOnThePlot(player, Carpentry, "wood", "stone");

        // the villager the cottage just gave takes up the carpentry on the workers' screen
        game.TapWorldObject(Carpentry);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.FixWorkersButtonName), maxFrames: 120, what: "the idle carpentry's menu");
        game.Tap(BuildingMenuBuilder.FixWorkersButtonName);
        game.StepUntil(() => game.CanTap(Carpentry + BuildingWorkersWidget.AssignSuffix), maxFrames: 120, what: "the workers' screen");
        Assert.Contains("Workers 0/2", WorkersRow(game, Carpentry));
        game.Tap(Carpentry + BuildingWorkersWidget.AssignSuffix);
        game.Step(10);
        Assert.Contains("Workers 1/2", WorkersRow(game, Carpentry));
        Assert.Equal(1, ((IWorkersBuildingController)carpentry).Workers.AssignedWorkerSlotsCount);
        LeaveTheWorkersScreen(game, "the carpentry");

        // each cycle takes wood and lands planks in the header
        var planks = currencies.Get("plank");
        game.Wait(20);
        game.Step(2);
        Assert.True(currencies.Get("plank") >= planks + 2, $"the carpentry sawed planks: {currencies.Get("plank")} after {planks}");
        // the planks show in the bar under the header while the carpentry's menu is open
        game.TapWorldObject(Carpentry);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.CloseButtonName), maxFrames: 120, what: "the working carpentry's menu");
        Assert.Equal(Math.Floor(currencies.Get("plank")), RelevantAmount(game, "plank"));
        Assert.Equal(Math.Floor(currencies.Get("wood")), RelevantAmount(game, "wood"));
        CloseTheBuildingMenu(game, "the carpentry");
        // the header's few slots keep the city's own food once the quarry has brought stone and iron too
        Assert.Equal(["gold", "wood", "stone", "food", "gems"], player.HeaderCurrencies());
        HeaderMatchesTheHeldAmounts(player);
    }

    /// <summary>
    /// The header's rate of a resource is what its producers make less what the converters and the villagers take, and
    /// the strip over the sawmill shows the same amount and rate as the header's wood at the same instant; the farm
    /// stands idle since its worker went to the quarry, so the villagers' food shows as a loss with its minus.
    /// </summary>
    private static void TheHeaderAndTheBuildingsShowOneRate(VillagePlayer player)
    {
        var game = player.Game;
        var rates = game.Game<BuildingResourcesUseCases>()!;
        var buildings = game.Game<IBuildingsSystem>()!;
        var villagers = game.Game<IVillagersSystem>()!;
        game.Step(2);
        foreach (var currency in new[] { "wood", "stone", "food" })
        {
            var made = buildings.GetBuildingsThatProduceResource(currency).Sum(b => rates.GetBuildingProductionPerSecond(b, currency, false));
            var net = 60 * (made - rates.GetConsumptionPerSecond(currency, false) - villagers.GetUpkeepCostPerSecond(currency));
            // the rates here stay under 10,000 a minute, which the header writes whole
            Assert.Equal(Math.Sign(net) * Math.Floor(Math.Round(Math.Abs(net), 6)), player.HeaderRate(currency));
        }
        var food = game.FindWithin(VillagePlayer.HeaderPillPrefix + "food", "Rate").Text ?? "";
        Assert.True(player.HeaderRate("food") < 0 && food.StartsWith('-'), $"the idle farm's food is eaten: the header shows \"{food}\"");

        var strip = game.Game<BuildingWorldIndicatorsPool>()!.Indicators.First(i => i.Building?.StaticModel.Id == Sawmill).ProductionWidget;
        Assert.Equal(game.FindWithin(VillagePlayer.HeaderPillPrefix + "wood", "Amount").Text, strip.AmountText);
        Assert.Equal(game.FindWithin(VillagePlayer.HeaderPillPrefix + "wood", "Rate").Text, strip.DeltaText);
    }

    private static void TierUpTheSawmill(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        var sawmill = game.Game<IBuildingsSystem>()!.Find(Sawmill)!;
        var currencies = game.Game<ICurrencyService>()!;
        WaitUntilHeld(player, "plank", 15);
        WaitUntilHeld(player, "stone", 25);

        // the tier-up screen lists what the step needs: the carpentry stands, a fourth villager is still missing
        OpenTheSawmillsTierUpScreen(game);
        var screen = nameof(TierUpMenu);
        Assert.Equal(("Tier 1", "Tier 2", "Build time 45s"), (game.FindWithin(screen, "CurrentRank").Text, game.FindWithin(screen, "NextRank").Text, game.FindWithin(screen, "DurationLabel").Text));
        Assert.Equal(["25", "15"], new[] { "Cost0", "Cost1" }.Select(cost => game.FindWithin(cost, "Amount").Text));
        // the bar under the header shows what the step is paid in
        Assert.Equal((Math.Floor(currencies.Get("stone")), Math.Floor(currencies.Get("plank"))), (RelevantAmount(game, "stone"), RelevantAmount(game, "plank")));
        Assert.Equal("Done", RequirementState(game, "C01_CARPENTRY"));
        Assert.Equal("Missing", RequirementState(game, nameof(RequirementUIType.Population)));
        Assert.False(game.CanTap(TierUpMenu.TierUpButtonName), "the tier step takes no tap while a villager is missing");
        game.Tap(TierUpMenu.CloseButtonName);
        game.StepUntil(() => !ui.IsMenuOpened(TierUpMenu.Id) && game.CanTap(BuildingMenuBuilder.CloseButtonName), maxFrames: 120, what: "the sawmill's menu again");
        CloseTheBuildingMenu(game, "the sawmill");
        LevelTheCottage(player);

        OpenTheSawmillsTierUpScreen(game);
        Assert.Equal("Done", RequirementState(game, nameof(RequirementUIType.Population)));
        var (stone, plank) = (currencies.Get("stone"), currencies.Get("plank"));
        Assert.True(game.CanTap(TierUpMenu.TierUpButtonName), "the tier step answers with every requirement met");
        game.Tap(TierUpMenu.TierUpButtonName);
        game.StepUntil(() => sawmill.LevelUpSubController.IsJobInProgress && !ui.IsMenuOpened(TierUpMenu.Id), maxFrames: 120, what: "the tier job starting");
        // the price the screen showed left the purse, less the little the quarry and the carpentry made meanwhile
        Assert.InRange(stone - currencies.Get("stone"), 20, 25);
        Assert.InRange(plank - currencies.Get("plank"), 10, 15);

        // the job runs with the menu closed; the sawmill stands at its second tier when it ends
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.CloseButtonName), maxFrames: 120, what: "the sawmill's menu under the tier-up screen");
        CloseTheBuildingMenu(game, "the sawmill");
        var seconds = sawmill.LevelUpSubController.RemainingTime;
        Assert.InRange(seconds, 40, 45);
        Assert.Equal(0, sawmill.Model.CurrentTierIndex);
        game.Wait(seconds + 1);
        game.Step(5);
        Assert.False(sawmill.LevelUpSubController.IsJobInProgress);
        Assert.Equal(1, sawmill.Model.CurrentTierIndex);
        game.TapWorldObject(Sawmill);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.ImproveButtonName), maxFrames: 120, what: "the sawmill's menu at its new tier");
        // the panels over the buildings stand aside while a menu covers the city, and say the new tier once it closes
        Assert.Null(game.TryFind("Old Sawmill Tier 2"));
        CloseTheBuildingMenu(game, "the sawmill");
        game.StepUntil(() => game.TryFind("Old Sawmill Tier 2") != null, maxFrames: 120, what: "the sawmill's panel at its new tier");
        HeaderMatchesTheHeldAmounts(player);
    }

    private static void OpenTheSawmillsTierUpScreen(CityTour game)
    {
        PanUntilShown(game, Sawmill);
        game.TapWorldObject(Sawmill);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.TierUpButtonName), maxFrames: 120, what: "the sawmill's tier step");
        game.Tap(BuildingMenuBuilder.TierUpButtonName);
        // its button answers only once every requirement is met
        game.StepUntil(() => game.TryFind(TierUpMenu.TierUpButtonName) != null && game.CanTap(TierUpMenu.CloseButtonName), maxFrames: 120, what: "the tier-up screen");
    }

    /// <summary>The amount the bar of relevant currencies under the header shows for a currency.</summary>
    private static double RelevantAmount(CityTour game, string currency) =>
        double.Parse(game.FindWithin("Currency_" + currency, "Value").Text!, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>What the tier-up screen says of one requirement ("Done", "Missing").</summary>
    private static string? RequirementState(CityTour game, string required) =>
        game.FindWithin(TierUpRequirementWidget.NamePrefix + required, "State").Text;

    private static void StaffTheQuarry(VillagePlayer player)
    {
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        game.TapWorldObject(Quarry);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.FixWorkersButtonName), maxFrames: 120, what: "the idle quarry's menu");
        Assert.NotNull(game.TryFind("No workers: it stands still"));
        game.Tap(BuildingMenuBuilder.FixWorkersButtonName);
        game.StepUntil(() => game.CanTap(Farm + BuildingWorkersWidget.FreeSuffix), maxFrames: 120, what: "the workers' screen");
        Assert.Contains("Workers 0/2", WorkersRow(game, Quarry));

        // every villager works: one leaves the farm, then takes up the quarry
        game.Tap(Farm + BuildingWorkersWidget.FreeSuffix);
        game.Step(10);
        game.Tap(Quarry + BuildingWorkersWidget.AssignSuffix);
        game.Step(10);
        Assert.Contains("Workers 1/2", WorkersRow(game, Quarry));
        Assert.Contains("Workers 0/2", WorkersRow(game, Farm));

        LeaveTheWorkersScreen(game, "the quarry");
        // the first stone gets its pill in the header in the frame after it is held, no menu opened meanwhile
        Assert.Equal(0, currencies.Get("stone"));
        Assert.DoesNotContain("stone", player.HeaderCurrencies());
        game.StepUntil(() => currencies.Get("stone") > 0, maxFrames: 60 * 60, what: "the quarry's first stone");
        game.Step();
        Assert.Contains("stone", player.HeaderCurrencies());
        HeaderMatchesTheHeldAmounts(player);
        var stone = currencies.Get("stone");
        game.Wait(30);
        Assert.True(currencies.Get("stone") > stone, "the quarry breaks stone once it has a worker");
        HeaderMatchesTheHeldAmounts(player);
    }

    private static void LevelUpAHouse(VillagePlayer player) => LevelTheCottage(player);

    /// <summary>Levels the first cottage from its menu, sees its new villager step out and closes the menu.</summary>
    private static void LevelTheCottage(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        var house = game.Game<IBuildingsSystem>()!.Find(House)!;
        var villagers = game.Game<IVillagersSystem>()!;
        var walkers = game.Game<IVillagersWorldSystem>()!;
        PanUntilShown(game, House);
        game.TapWorldObject(House);
        game.StepUntil(() => game.CanTap(BuildingMenuBuilder.ImproveButtonName), maxFrames: 120, what: "the cottage's menu");
        var (level, people, walking) = (house.Model.Level, villagers.VillagersCount, walkers.VillagersInScene);

        game.Tap(BuildingMenuBuilder.ImproveButtonName);
        game.Step(2);
        Assert.Equal(level + 1, house.Model.Level);
        Assert.Equal(people + 1, villagers.VillagersCount);
        // the new villager steps out of the cottage's door at once; a walker that ends its walk in the same frames (as
        // the frames fall on a busy machine) leaves the scene, so the count is one up or, with that walker gone, even
        Assert.InRange(walkers.VillagersInScene, Math.Max(1, walking), walking + 1);
        game.Step(10);
        Assert.NotNull(game.TryFind($"Level {level + 1}"));
        game.Back();
        game.StepUntil(() => !ui.IsMenuOpened(BuildingMenu.Id) && game.CanTap("FooterButton_QUESTS"), maxFrames: 120, what: "the cottage's menu closing");
    }

    /// <summary>The texts of a building's row on the workers' screen (the row holds its assign button).</summary>
    private static IReadOnlyList<string> WorkersRow(CityTour game, string building)
    {
        var row = game.Find(building + BuildingWorkersWidget.AssignSuffix).Object.Parent!;
        return game.Loop.Ui.VisibleElements.Where(e => e.Text is { Length: > 0 } && IsWithin(e.Object, row)).Select(e => e.Text!).ToList();
    }

    internal static bool IsWithin(Duskwold.Engine.Scenes.SceneObject node, Duskwold.Engine.Scenes.SceneObject ancestor)
    {
        for (var parent = node.Parent; parent is not null; parent = parent.Parent)
            if (parent == ancestor) return true;
        return false;
    }

    /// <summary>Drags the village under the finger until the world object shows well inside the screen.</summary>
    internal static void PanUntilShown(CityTour game, string name)
    {
        var view = game.Loop.World.MainCamera;
        var centre = new Vector2(view.PixelWidth / 2f, view.PixelHeight / 2f);
        var trace = "";
        for (var drags = 0; drags < 8 && !Shows(game, name); drags++)
        {
            var at = game.Loop.World.ScreenPointOf(game.Loop.Scenes.Find(name)!);
            var step = Vector2.Clamp(centre - at, new Vector2(-200), new Vector2(200));
            trace += $" at {at} step {step} cam {game.Game<ICameraService>()!.Camera.Position};";
            game.Drag(centre, centre + step);
            game.Step(30);
        }
        Assert.True(Shows(game, name), $"{name} is in view" + trace);
    }

    private static bool Shows(CityTour game, string name)
    {
        var at = game.Loop.World.ScreenPointOf(game.Loop.Scenes.Find(name)!);
        return at.X is > 40 and < 500 && at.Y is > 140 and < 820;
    }

    /// <summary>What the sawmill's menu says it makes each cycle.</summary>
    private static double SawmillOutputPerCycle(CityTour game) =>
        double.Parse(game.TextsWithin("Outputs").Single(), System.Globalization.CultureInfo.InvariantCulture);

    private static void EnterTheCastle(VillagePlayer player)
    {
        var game = player.Game;
        var castle = game.Game<ICastleSystem>()!;
        GoIntoTheCastle(game);
        // each room's indicator: its name and tier in the look of its state
        Assert.Equal(["Throne Room", "Tier 1"], game.TextsWithin(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID));
        Assert.Equal(["Tavern", "Not built"], game.TextsWithin(CastleMainMenu.PlatePrefix + CastleConstants.TAVERN_ID));

        game.Tap(CastleMainMenu.PlatePrefix + CastleConstants.TAVERN_ID);
        game.StepUntil(() => game.CanTap(CastleRoomMenu.CloseButtonName), maxFrames: 120, what: "the tavern's panel");
        player.Picture("the tavern's panel");
        Assert.Equal("Tavern", game.FindWithin(nameof(CastleRoomMenu), "Title").Text);
        Assert.Equal("Build", game.FindWithin(CastleRoomMenu.TierUpButtonName, "Label").Text);
        Assert.Equal("Not built", game.FindWithin(nameof(CastleRoomMenu), "TierLabel").Text);
        // a new player cannot raise it yet: it waits for the throne room's second tier, and its price takes bricks
        // the first city does not make
        var status = game.FindWithin(nameof(CastleRoomMenu), "StatusLabel").Text ?? "";
        foreach (var part in new[] { "Build, takes 30s\n", "Needs the Throne Room at tier 2" })
            Assert.Contains(part, status);
        Assert.Equal(["800", "40"], game.TextsWithin(CastleRoomMenu.CostsName));
        // the build goes through its tier-up screen: the price, the time, the throne room's tier it waits for; its
        // grey button pays nothing
        var currencies = game.Game<ICurrencyService>()!;
        var gold = currencies.Get("gold");
        game.Tap(CastleRoomMenu.TierUpButtonName);
        game.StepUntil(() => game.CanTap(TierUpMenu.CloseButtonName), maxFrames: 120, what: "the tavern's tier-up screen");
        var tierUp = (TierUpMenu)game.Game<DuskwoldUISystem>()!.TopmostMenu!;
        Assert.Equal(("Tavern", "Not built yet"), (tierUp.TitleLabel!.Value, game.FindWithin(nameof(TierUpMenu), "NotBuilt").Text));
        Assert.Equal(["800", "40"], game.TextsWithin("Costs"));
        Assert.Equal("Build time 30s", game.FindWithin(nameof(TierUpMenu), "DurationLabel").Text);
        var requirement = Assert.Single(tierUp.RequirementRows).Model!;
        Assert.Equal(("Throne Room", 2, false), (requirement.RequiredNameLocalized, requirement.RequiredLevel, requirement.IsSatisfied));
        player.Picture("the tavern's tier-up screen");
        game.Tap(TierUpMenu.TierUpButtonName);
        game.Step(5);
        Assert.Equal(0, castle.BuildJobsActiveCount);
        game.Tap(TierUpMenu.CloseButtonName);
        game.StepUntil(() => game.CanTap(CastleRoomMenu.CloseButtonName), maxFrames: 120, what: "the tavern's panel again");
        Assert.True(currencies.Get("gold") >= gold, "the tap paid nothing");
        var rooms = game.Game<ICastlePersistenceService>()!.Save().rooms.ToDictionary(r => r.id, r => r.tier);
        Assert.Equal((1, 0), (rooms[CastleConstants.THRONE_ROOM_ID], rooms[CastleConstants.TAVERN_ID]));

        CloseTheRoomPanelAndLeave(player);
    }

    private static void GoIntoTheCastle(CityTour game)
    {
        var castle = game.Game<ICastleSystem>()!;
        game.StepUntil(() => game.CanTap(MainScreensBuilder.CastleButtonName), maxFrames: 120, what: "the castle's button");
        game.Tap(MainScreensBuilder.CastleButtonName);
        game.StepUntil(() => castle.IsCastlePhase && game.CanTap(CastleMainMenu.PlatePrefix + CastleConstants.TAVERN_ID), maxFrames: 600, what: "the castle's rooms answering taps");
    }

    /// <summary>Closes the room's panel, sees the way back keep its colour, and goes back to the village.</summary>
    private static void CloseTheRoomPanelAndLeave(VillagePlayer player)
    {
        var game = player.Game;
        var castle = game.Game<ICastleSystem>()!;
        game.Tap(CastleRoomMenu.CloseButtonName);
        game.StepUntil(() => game.CanTap(MainScreensBuilder.VillageButtonName), maxFrames: 120, what: "the castle's screen again");
        game.Step(30);
        var leave = game.TryFindObject(MainScreensBuilder.VillageButtonName)!.GetComponent<Duskwold.UI.Framework.Game.Buttons.DuskwoldButtonBase>()!;
        Assert.Equal(leave.RestingColor, leave.Background!.Color);
        game.Tap(MainScreensBuilder.VillageButtonName);
        game.StepUntil(() => !castle.IsCastlePhase && game.CanTap("FooterButton_QUESTS"), maxFrames: 600, what: "the village's main screen again");
        Assert.Equal("Dusk Hollow", game.FindWithin("Title", "Text").Text);
        HeaderMatchesTheHeldAmounts(player);
    }

    private static void RaiseTheThroneRoom(VillagePlayer player)
    {
        var game = player.Game;
        var castle = game.Game<ICastleSystem>()!;
        var throne = castle.Find(CastleConstants.THRONE_ROOM_ID)!;
        var currencies = game.Game<ICurrencyService>()!;
        var price = new Dictionary<string, double> { ["wood"] = 120, ["stone"] = 30, ["plank"] = 20 };
        foreach (var (currency, amount) in price)
            WaitUntilHeld(player, currency, amount);

        GoIntoTheCastle(game);
        game.Tap(CastleMainMenu.PlatePrefix + CastleConstants.THRONE_ROOM_ID);
        game.StepUntil(() => game.CanTap(CastleRoomMenu.TierUpButtonName), maxFrames: 120, what: "the throne room's panel with its raise button");
        var panel = nameof(CastleRoomMenu);
        Assert.Equal(("Throne Room", "Tier 1"), (game.FindWithin(panel, "Title").Text, game.FindWithin(panel, "TierLabel").Text));
        // the first city's own goods pay the throne room's second tier
        Assert.Equal("Raise to tier 2, takes 2m", game.FindWithin(panel, "StatusLabel").Text);
        Assert.Equal(["120", "30", "20"], game.TextsWithin(CastleRoomMenu.CostsName));
        Assert.Equal("Raise", game.FindWithin(CastleRoomMenu.TierUpButtonName, "Label").Text);
        // no hero is owned yet: nothing in the first hour grants one, so the advisor's seat stays empty
        Assert.Equal("No hero is seated", game.FindWithin(panel, "HeroLabel").Text);
        Assert.Equal("Choose an advisor", game.FindWithin(CastleRoomMenu.HeroSlotButtonName, "Label").Text);

        player.Picture("the throne room's panel");
        // the raise's tier-up screen: the tiers from and to, the price, the time, the research its tier opens; its
        // button pays and closes it
        game.Tap(CastleRoomMenu.TierUpButtonName);
        game.StepUntil(() => game.CanTap(TierUpMenu.TierUpButtonName), maxFrames: 120, what: "the throne room's tier-up screen");
        var tierUp = (TierUpMenu)game.Game<DuskwoldUISystem>()!.TopmostMenu!;
        Assert.Equal(("Throne Room", "Tier 1", "Tier 2"), (tierUp.TitleLabel!.Value, game.FindWithin(nameof(TierUpMenu), "CurrentRank").Text, game.FindWithin(nameof(TierUpMenu), "NextRank").Text));
        Assert.Equal(["120", "30", "20"], game.TextsWithin("Costs"));
        Assert.Equal("Build time 2m", game.FindWithin(nameof(TierUpMenu), "DurationLabel").Text);
        Assert.Empty(tierUp.RequirementRows);
        Assert.Contains(tierUp.UnlockCells, cell => cell.Model is { UnlockType: eUnlockType.CastleRoom, UnlockId: CastleConstants.TAVERN_ID });
        player.Picture("the throne room's tier-up screen");
        var held = price.Keys.ToDictionary(c => c, currencies.Get);
        game.Tap(TierUpMenu.TierUpButtonName);
        game.StepUntil(() => throne.LevelUpSubController.IsJobInProgress && !game.Game<DuskwoldUISystem>()!.IsMenuOpened(TierUpMenu.Id), maxFrames: 120,
            what: "the throne room's job starting and its tier-up screen closed");
        // the village goes on making and using goods in the frames of the tap (its workshops take some of the same
        // goods), so the change is the price give or take a little
        foreach (var (currency, amount) in price)
            Assert.InRange(held[currency] - currencies.Get(currency), amount - 5, amount + 5);
        Assert.Equal(1, castle.BuildJobsActiveCount);
        var view = (CastleRoomView)throne.View!;
        Assert.Equal("Castle/Rooms/THRONE_ROOM_01_BUILDING", view.Visual!.Name);

        // the panel stays open and counts the job down; the room shows its new tier when it ends
        game.Step(10);
        Assert.StartsWith("Raising to tier 2: ", game.FindWithin(panel, "StatusLabel").Text);
        Assert.NotNull(game.TryFind("JobProgress"));
        Assert.False(game.CanTap(CastleRoomMenu.TierUpButtonName));
        player.Picture("the throne room being raised");
        var seconds = throne.LevelUpSubController.RemainingTime;
        Assert.InRange(seconds, 95, 120);
        game.Wait(seconds + 1);
        game.Step(5);
        Assert.Equal(2, throne.Model.Tier);
        Assert.Equal(0, castle.BuildJobsActiveCount);
        Assert.Equal("Castle/Rooms/THRONE_ROOM_02", view.Visual!.Name);
        Assert.Equal("Tier 2", game.FindWithin(panel, "TierLabel").Text);
        // the next tier takes goods of later cities: the panel prices them short, and says they are out of reach
        Assert.StartsWith("Raise to tier 3, takes 5m\n", game.FindWithin(panel, "StatusLabel").Text);
        Assert.Equal(["6 k", "60"], game.TextsWithin(CastleRoomMenu.CostsName));
        Assert.Equal(2, game.Game<ICastlePersistenceService>()!.Save().rooms.Single(r => r.id == CastleConstants.THRONE_ROOM_ID).tier);
        player.Picture("the throne room at its second tier");
        CloseTheRoomPanelAndLeave(player);
        Assert.Equal(2, (int)player.SavedDocument()["castle"]!["rooms"]!.Single(r => (string?)r["id"] == CastleConstants.THRONE_ROOM_ID)!["tier"]!);
    }

    private const string VillageQuests = "C01_QUESTS";

    private static void OpenTheQuests(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        // the footer's quests button has something to claim, and its folded column says so
        Assert.True(game.TryFindObject("FooterButton_QUESTS")!.FindChild("Badge")!.FindChild("NoticeIcon")!.ActiveSelf, "the quests button shows its notice");
        Assert.True(game.Find(MainScreensBuilder.FoldableName("OTHERS")).Object.FindChild("Badge")!.FindChild("NoticeIcon")!.ActiveInHierarchy, "the tasks' column shows its notice");
        // the menu closed before has finished going: a tap while it goes opens nothing
        game.StepUntil(() => !ui.IsTransitioning, maxFrames: 120, what: "the last menu gone");
        game.Tap("FooterButton_QUESTS");
        game.StepUntil(() => ui.IsMenuOpened(QuestsMenu.Id) && game.CanTap(ClaimButton("C01_QUEST_01")), maxFrames: 120, what: "the quests menu on the village's tab");
        Assert.Equal(eQuestGroupType.CITY, ((QuestsMenu)ui.MenusStack.Single(m => m.MenuId == QuestsMenu.Id)).ShownTab);
        Assert.NotNull(game.TryFind("Raise the Old Sawmill to level 2"));
        Assert.Equal(0f, ChapterBar(game).Value);
        player.Picture("the quests with the sawmill's quest to claim");
    }

    private static void ClaimTheSawmillsQuest(VillagePlayer player)
    {
        var game = player.Game;
        var currencies = game.Game<ICurrencyService>()!;
        var gold = currencies.Get("gold");
        game.Tap(ClaimButton("C01_QUEST_01"));
        game.Step(2);
        // the gold is the player's at once, and flies to the bar of currencies over the hidden header
        Assert.InRange(currencies.Get("gold") - gold, 40, 45);
        Assert.True(game.Game<ILocalQuestsSystem>()!.FindQuest("C01_QUEST_01")!.IsClaimed);
        Assert.NotNull(game.TryFind("gold_Default_Flight"));
        game.Wait(3);
        game.Step(2);
        Assert.Equal(Math.Floor(currencies.Get("gold")), RelevantAmount(game, "gold"));
        // the bar, in the quests menu and in the header, moved one stretch of the chapter's four
        Assert.Equal(0.25f, ChapterBar(game).Value, 3);
        Assert.Null(game.TryFind(ClaimButton("C01_QUEST_01")));
        // the chapter's next quest came up: the quarry stands already
        Assert.True(game.CanTap(ClaimButton("C01_QUEST_04")));
        Assert.True(player.SavedDocument()["cities"]!["cities"]![FirstCity]!["localQuests"]!["questGroups"]![0]!["quests"]!
            .Any(q => (string?)q["id"] == "C01_QUEST_01" && (bool)q["isClaimed"]!), "the claim was saved");
    }

    internal static void GoToTheFarmsQuest(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        var farm = game.Game<IBuildingsSystem>()!.Find(Farm)!;
        game.Tap(GoButton("C01_QUEST_02"));
        game.StepUntil(() => !ui.IsMenuOpened(QuestsMenu.Id) && game.CanTap(BuildingMenuBuilder.ImproveButtonName), maxFrames: 300, what: "the farm's menu");
        Assert.NotNull(game.TryFind("Meadow Farm"));
        var level = farm.Model.Level;
        WaitUntilHeld(player, "wood", 200);
        game.Tap(BuildingMenuBuilder.ImproveButtonName);
        game.Step(20);
        Assert.Equal(level + 1, farm.Model.Level);
        CloseTheBuildingMenu(game, "the farm");
    }

    internal static void ClaimTheChaptersQuests(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        var navigation = game.Game<INavigationUIService>()!;
        game.StepUntil(() => game.CanTap("FooterButton_QUESTS") && !navigation.IsNavigating && !ui.IsTransitioning, maxFrames: 300,
            what: "the footer, navigating " + navigation.IsNavigating + " transitioning " + ui.IsTransitioning + " top " + ui.TopmostMenu);
        game.Tap("FooterButton_QUESTS");
        game.StepUntil(() => ui.IsMenuOpened(QuestsMenu.Id), maxFrames: 120, what: "the quests menu");
        WaitUntilClaimable(player, "C01_QUEST_03");
        // a quest the steward had the player claim with the tutorials on is claimed already
        var quests = game.Game<ILocalQuestsSystem>()!;
        foreach (var quest in new[] { "C01_QUEST_02", "C01_QUEST_03", "C01_QUEST_04" }.Where(q => !quests.FindQuest(q)!.IsClaimed))
        {
            game.StepUntil(() => game.CanTap(ClaimButton(quest)), maxFrames: 120, what: quest + " to claim");
            game.Tap(ClaimButton(quest));
            game.Step(30);
        }
        var group = quests.FindQuestGroup(VillageQuests)!;
        Assert.Equal(4, group.ClaimedQuestsCount);
        // the chapter asks for no more: nothing is shown until the village grows
        Assert.Empty(group.ActiveQuests);
        Assert.NotNull(game.TryFind("Nothing to do here for now"));
        game.Tap(QuestsMenu.CloseButtonName);
        game.StepUntil(() => !ui.IsMenuOpened(QuestsMenu.Id) && game.CanTap(VillageProgressView.UpgradeButtonName), maxFrames: 120, what: "the header's upgrade");
        HeaderMatchesTheHeldAmounts(player);
    }

    internal static void GrowTheVillage(VillagePlayer player)
    {
        var game = player.Game;
        var ui = game.Game<DuskwoldUISystem>()!;
        var village = game.Game<IPrestigeSystem>()!.CurrentVillage!;
        Assert.Equal(0, village.CurrentChapterIndex);
        game.Tap(VillageProgressView.UpgradeButtonName);
        game.StepUntil(() => game.CanTap(UpgradeVillagePopup.AcceptButtonName), maxFrames: 120, what: "the upgrade-village popup");
        Assert.Equal("Village", game.FindWithin(nameof(UpgradeVillagePopup), "Type").Text);
        player.Picture("the upgrade-village popup");
        game.Tap(UpgradeVillagePopup.AcceptButtonName);
        // the screen is covered, and under it the village grows, the popup goes and the game is saved
        game.StepUntil(() => game.Game<IMenuTransitionService>()!.IsTransitioning, maxFrames: 60, what: "the covering transition");
        game.StepUntil(() => village.CurrentChapterIndex == 1 && !game.Game<IMenuTransitionService>()!.IsTransitioning, maxFrames: 600, what: "the village grown");
        game.Step(30);
        Assert.False(ui.IsMenuOpened(UpgradeVillagePopup.Id));
        Assert.Equal("ENV_City_01_01", Environment(game).Shown?.Name);
        // chapter 1's scenery: lamps and banners about the village
        var props = Environment(game).Shown!.GetComponentsInChildren<Duskwold.Engine.World.Rendering.SpriteRenderer>().Select(r => r.Sprite?.Name).ToList();
        Assert.Contains("world_lamp", props);
        Assert.Contains(props, p => p?.StartsWith("world_banner", StringComparison.Ordinal) == true);
        Assert.Equal(1, (int)player.Device.SavedDocument(game)["prestigeVillages"]!["prestigeVillages"]!.Single(v => (string?)v["cityId"] == FirstCity)!["chapterIndex"]!);
        // the second chapter's quests are shown, and the bar starts it over
        Assert.Equal(["C01_QUEST_05", "C01_QUEST_06", "C01_QUEST_07"],
            game.Game<ILocalQuestsSystem>()!.FindQuestGroup(VillageQuests)!.ActiveQuests.Select(q => q.Model.StaticModel.Id));
        Assert.Equal(0f, ChapterBar(game).Value);
        Assert.True(game.CanTap("FooterButton_QUESTS"));
        player.Picture("the village grown to its second chapter");
    }

    /// <summary>Lets time pass until a quest's statistic has come in.</summary>
    private static void WaitUntilClaimable(VillagePlayer player, string questId)
    {
        var quest = player.Game.Game<ILocalQuestsSystem>()!.FindQuest(questId)!;
        for (var minutes = 0; minutes < 20 && !quest.IsCompleted; minutes++)
            player.Game.Wait(30);
        Assert.True(quest.IsCompleted, questId + " got done");
    }

    private static string ClaimButton(string questId) => questId + QuestCompletedState.ClaimSuffix;

    internal static string GoButton(string questId) => questId + QuestInProgressState.GoSuffix;

    /// <summary>The chapter bar of the village: the one in the quests menu when it is open, else the header's.</summary>
    private static Duskwold.Engine.UI.Slider ChapterBar(CityTour game)
    {
        var name = game.TryFind(QuestsMenuBuilder.VillageCardPrefix + VillageProgressView.Name) is not null
            ? QuestsMenuBuilder.VillageCardPrefix + VillageProgressView.Name
            : VillageProgressView.Name;
        return game.Find(name).Object.GetComponentsInChildren<VillageProgressWidgetInProgressState>(includeInactive: true).Single().Slider!;
    }

    private static PrestigeVillageEnvironment Environment(CityTour game) =>
        ((DuskwoldCityView)game.Game<Duskwold.Modules.Cities.Domain.ICitySystem>()!.CurrentLoadedCity!.View!).SceneObject
            .GetComponentsInChildren<PrestigeVillageEnvironment>().Single();

    private static void Quit(VillagePlayer player) => QuitIn(player, FirstCity);

    /// <summary>
    /// Quits in the city: the header's amounts are in the local save, and the server's copy sent at the quit is the
    /// game as it was quit. Answers the local save.
    /// </summary>
    internal static JObject QuitIn(VillagePlayer player, string city)
    {
        var shown = player.HeaderCurrencies().Where(c => c != "gems").ToDictionary(c => c, player.HeaderAmount);
        player.Quit();

        var local = player.Device.LocalDocument();
        foreach (var (currency, amount) in shown)
            Assert.InRange(SavedAmount(local, city, currency), amount, amount + 1);
        // the quit sends the server's copy whenever the last one went: it is the game as it was quit
        var server = JObject.Parse(player.Device.ServerCopy());
        Assert.Equal(city, (string?)server["cities"]!["currentCityLevelId"]);
        Assert.Equal((long)local["saveSequence"]!, (long)server["saveSequence"]!);
        Assert.Equal(PlayerDevice.WithoutClocks(local), PlayerDevice.WithoutClocks(server));
        return local;
    }

    private static void ComeBackAfterEightHours(VillagePlayer player)
    {
        var saved = player.Device.LocalDocument();
        player.StayAway(TimeSpan.FromHours(8));
        player.Start();
        var game = player.Game;
        game.StepUntil(() => game.IsPlayingIn(FirstCity), what: "entering the first city again");
        game.Step(2);
        foreach (var currency in player.HeaderCurrencies().Where(c => c != "gems"))
            Assert.True(player.HeaderAmount(currency) >= SavedAmount(saved, FirstCity, currency), $"the {currency} kept at quitting is shown again");
        HeaderMatchesTheHeldAmounts(player);
        // The device's own save is played. The server stamps its copy when it arrives, the quit's copy after the
        // device's file is written; on a busy machine that crosses a second, the start then reads the server's copy as
        // newer, finds it the same game (its save count) and keeps the device's, and says so instead.
        Assert.Matches(@"#Save# (Loaded save data from the local file\.|The copy read is an earlier game than the one on this device, which is kept\.)",
            player.Game.Output);
        // the start simulated the eight hours on the server's clock; the first city shows no welcome back
        var away = game.Game<AwayGameUseCases>()!;
        Assert.InRange(away.SimulationResult!.RealTimeElapsed, 8 * 3600 - 5, 8 * 3600 + 120);
        Assert.Null(away.CurrentModel);
        Assert.InRange(game.Game<ServerTimeController>()!.GetServerTimestamp() - (int)saved["timestamp"]!, 8 * 3600, 8 * 3600 + 120);
        // the quests claimed stay claimed, the chapter grown stays grown, and the second chapter's quests are shown again
        var quests = game.Game<ILocalQuestsSystem>()!;
        Assert.All(new[] { "C01_QUEST_01", "C01_QUEST_02", "C01_QUEST_03", "C01_QUEST_04" }, id => Assert.True(quests.FindQuest(id)!.IsClaimed, id));
        Assert.Equal(1, game.Game<IPrestigeSystem>()!.CurrentVillage!.CurrentChapterIndex);
        Assert.Equal("ENV_City_01_01", Environment(game).Shown?.Name);
        Assert.Equal(["C01_QUEST_05", "C01_QUEST_06", "C01_QUEST_07"], quests.FindQuestGroup(VillageQuests)!.ActiveQuests.Select(q => q.Model.StaticModel.Id));
    }

    /// <summary>Each pill of the header shows the amount held, floored, less nothing when no reward is flying, written
    /// as every screen writes an amount (past 9,999 in the short form: 12,705 reads "12.7 k"). The header writes an
    /// amount in the frame after it changed, and the village goes on producing (a payout may land in the last frame
    /// run), so the pills are given a few frames to catch up before they are read.</summary>
    internal static void HeaderMatchesTheHeldAmounts(VillagePlayer player)
    {
        var currencies = player.Game.Game<ICurrencyService>()!;
        var written = player.Game.Game<ICurrencyUIService>()!;
        var shown = player.HeaderCurrencies();
        Assert.Contains("gems", shown);
        string Held(string currency) => written.GetAmountFormatted(Math.Floor(currencies.Get(currency)));
        string? Shown(string currency) => player.Game.FindWithin(VillagePlayer.HeaderPillPrefix + currency, "Amount").Text;
        for (var frame = 0; frame < 10 && !shown.All(c => Held(c) == Shown(c)); frame++)
            player.Game.Step();
        foreach (var currency in shown)
            Assert.Equal(Held(currency), Shown(currency));
    }

    private static double SavedAmount(JObject document, string city, string currency) =>
        (double)document["cities"]!["cities"]![city]!["currencies"]!["currencies"]!.Single(c => (string?)c["currencyType"] == currency)["amount"]!;
}
