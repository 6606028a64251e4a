using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.Cities.Views;
using Duskwold.Engine.Scenes;
using System.Numerics;
using Duskwold.Content.Buildings.Indicators;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Jobs.Views;

namespace Duskwold.Playthrough;

/// <summary>The panels over the first city's buildings: production over the built producers, none over bare plots until
/// their first job starts, then the job's progress and time until it is done.</summary>
public sealed class BuildingIndicatorsPlaythroughTests
{
    internal static string Folder => ScreenshotFolder.Of("buildings");

    [Fact]
    public async Task A_producer_shows_its_production_a_bare_plot_nothing_and_its_build_job_the_progress_and_time_left()
    {
        using var tour = new CityTour(window: false);
        await Run(tour, screenshots: false);
    }

    [Fact]
    public void A_panel_says_the_tier_once_beside_the_name_under_a_status_and_on_its_own_line_otherwise()
    {
        using var tour = InTheFirstCity();
        var sawmill = tour.Game<BuildingWorldIndicatorsPool>()!.Indicators.First(i => i.Building?.StaticModel.Id == "C01_SAWMILL").StatusWidget;

        sawmill.ChooseState(eBuildingWorldStatusType.Idle);
        Assert.Equal(("Old Sawmill", "Tier 1"), (sawmill.NameText, sawmill.RankText));

        sawmill.ChooseState(eBuildingWorldStatusType.LevelAvailable);
        Assert.Contains("Tier 1", sawmill.NameText);
        Assert.Equal("Upgrade ready", sawmill.RankText);
    }

    [Fact]
    public void A_workshop_shows_a_tile_a_lane_the_last_lane_first_with_its_entry_s_count_and_progress_and_the_queue_s_time_then_its_status_alone()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        tour.StartTravel("CITY_02", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_02"), what: "arriving on the islands");
        tour.Step(60);
        WelcomeBackPlaythroughTests.QueueTwoIngots(tour);
        var smithy = (IWorkshopBuildingController)tour.Game<IBuildingsSystem>()!.Find("C02_BLACKSMITH")!;
        tour.StepUntil(() => Indicator(tour, "C02_BLACKSMITH") is { IsShown: true, Production: eBuidingWorldProductionType.Queue }, what: "the smithy's queue strip");
        tour.Step(30);

        var strip = Indicator(tour, "C02_BLACKSMITH").ProductionWidget;
        var lanes = smithy.Queue.GetMaxSubQueues();
        Assert.Equal(lanes, strip.Tiles.Count);
        Assert.True(smithy.Queue.TryGetSubQueueActiveQueueItem(0, out var ingots));
        var first = strip.Tiles[^1];
        Assert.True(first.IsActive);
        Assert.Equal("x" + ingots.Amount, first.AmountText);
        Assert.InRange(first.Fill, 0.001f, 0.999f);
        Assert.Equal(Math.Clamp(1f - ingots.RemainingTime / ingots.TotalTime, 0f, 1f), first.Fill, 3);
        var left = (int)Math.Ceiling(smithy.Queue.TotalTimeUnscaled);
        Assert.Equal(left.ToShortReadableTime(2, texts: tour.Game<Duskwold.Engine.Localization.Localization>()), strip.TotalQueueDurationText);

        // with the queue done the strip goes and the status stays over the smithy
        smithy.Queue.AccelerateQueue();
        tour.StepUntil(() => Indicator(tour, "C02_BLACKSMITH").Production == eBuidingWorldProductionType.None, what: "the strip gone with the queue");
        Assert.True(Indicator(tour, "C02_BLACKSMITH").IsShown);
        Assert.False(strip.SceneObject.ActiveSelf);
    }

    /// <summary>The game booted and settled in the first city, its panels placed.</summary>
    private static CityTour InTheFirstCity()
    {
        var tour = new CityTour(window: false);
        try
        {
            tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
            tour.Step(60);
            return tour;
        }
        catch
        {
            tour.Dispose();
            throw;
        }
    }

    private static BuildingWorldIndicator Indicator(CityTour tour, string id) =>
        tour.Game<BuildingWorldIndicatorsPool>()!.Indicators.First(i => i.Building?.StaticModel.Id == id);

    /// <summary>The texts of a panel as the last frame drew them: their screen rectangles and their on-screen size in reference pixels.</summary>
    private static List<(string Text, System.Drawing.RectangleF Rect)> DrawnTexts(CityTour tour, BuildingWorldIndicator panel) =>
        tour.Loop.Ui.VisibleElements.Where(e => !string.IsNullOrEmpty(e.Text) && VisibleElementSearch.IsUnder(e.Object, panel.SceneObject)).Select(e => (e.Text!, e.ScreenRect)).ToList();

    private static float HeaderBottom(CityTour tour) => tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!.Header!.CoveredHeight;

    [Fact]
    public void A_panel_stays_wholly_inside_the_safe_area_and_hides_while_its_building_is_mostly_off_the_screen()
    {
        using var tour = InTheFirstCity();
        var screen = tour.Loop.Ui.Screen;
        var cottage = Indicator(tour, "C01_HOUSE_01");

        // the cottage stands at the window's left edge: its panel slides in beside it, its name whole
        var at = tour.Loop.World.ScreenPointOf(cottage.Building!.View is Duskwold.Engine.Scenes.SceneComponent view ? view.SceneObject : throw new InvalidOperationException());
        Assert.InRange(at.X, 0, 120);
        Assert.True(cottage.IsShown && cottage.IsInView);
        Assert.InRange(cottage.ScreenRect.Left, 0, screen.Width);
        Assert.InRange(cottage.ScreenRect.Right, 0, screen.Width);
        var texts = DrawnTexts(tour, cottage);
        Assert.Contains(texts, t => t.Text.StartsWith("Cottage", StringComparison.Ordinal));
        Assert.All(texts, t => Assert.True(t.Rect.Left >= 0 && t.Rect.Right <= screen.Width, $"\"{t.Text}\" at {t.Rect} is cut by the window's edge"));

        // a narrower safe area (a notch) keeps it inside that area instead
        screen.SafeArea = new Duskwold.Engine.UI.UiRect(60, 0, screen.Width - 120, screen.Height);
        try
        {
            tour.Step(2);
            Assert.True(cottage.IsInView);
            Assert.True(cottage.ScreenRect.Left >= 60 && cottage.ScreenRect.Right <= screen.Width - 60, $"the panel at {cottage.ScreenRect} leaves the safe area");
        }
        finally
        {
            screen.SafeArea = new Duskwold.Engine.UI.UiRect(0, 0, screen.Width, screen.Height);
        }

        // the world dragged to the left until the cottage is mostly off the screen: its panel goes out of sight
        tour.Drag(new Vector2(300, 600), new Vector2(200, 600));
        tour.Step(30);
        Assert.True(cottage.IsShown);
        Assert.False(cottage.IsInView);
        Assert.DoesNotContain(DrawnTexts(tour, cottage), t => t.Rect.Width > 0);

        // and comes back with it
        tour.Drag(new Vector2(200, 600), new Vector2(300, 600));
        tour.Step(30);
        Assert.True(cottage.IsInView);
    }

    [Fact]
    public void A_panel_the_header_would_cover_is_hidden_and_the_camera_leaves_an_acted_on_building_below_the_header()
    {
        using var tour = InTheFirstCity();
        var cottage = Indicator(tour, "C01_HOUSE_01");
        Assert.True(cottage.IsInView);
        var header = HeaderBottom(tour);
        Assert.InRange(header, 100, 250);

        // dragged up until its panel would reach under the header: it hides, nothing of it shows in the header's gaps
        var dragged = 0f;
        while (cottage.ScreenRect.Top >= header && dragged < 400)
        {
            tour.Drag(new Vector2(300, 600), new Vector2(300, 580));
            tour.Step(5);
            dragged += 20;
        }
        tour.Step(30);
        Assert.True(cottage.ScreenRect.Top < header, "the panel never reached the header");
        Assert.False(cottage.IsInView);
        Assert.DoesNotContain(DrawnTexts(tour, cottage), t => t.Rect.Top < header);

        // the player taps the cottage, levels it up and closes its menu: the camera left it where its panel shows below the header
        Duskwold.Playthrough.UI.Screens.BuildingMenuTour.TapBuilding(tour, "C01_HOUSE_01");
        foreach (var (currency, amount) in cottage.Building!.NextLevelCosts) tour.Game<ICurrencyService>()!.Add(currency, amount);
        tour.Step(2);
        tour.Tap(Duskwold.UI.Screens.Buildings.Views.BuildingMenuBuilder.ImproveButtonName);
        tour.Step(30);
        tour.Back();
        tour.StepUntil(() => tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!.TopmostMenu == null, 120, "the menu closing");
        tour.Step(60);
        Assert.True(cottage.IsShown && cottage.IsInView, $"the panel at {cottage.ScreenRect} is out of sight under a header reaching {HeaderBottom(tour)}");
        Assert.True(cottage.ScreenRect.Top >= HeaderBottom(tour));
        Assert.Contains(DrawnTexts(tour, cottage), t => t.Text.StartsWith("Cottage", StringComparison.Ordinal));
    }

    [Fact]
    public void A_panel_keeps_above_the_footer_and_hides_while_its_building_is_mostly_under_it()
    {
        using var tour = new CityTour(window: false);
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        // the desert village has panels over buildings low in its map
        tour.StartTravel("CITY_03", "CITY_01");
        tour.StepUntil(() => tour.IsPlayingIn("CITY_03"), what: "arriving in the desert village");
        tour.Step(60);
        var camera = tour.Game<ICameraService>()!;
        var footerTop = tour.Loop.Ui.Screen.Height - tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!.Footer.CoveredHeight;
        // the footer's bar and what floats over it (the witch's eyes over its end)
        Assert.InRange(footerTop, 700, 900);

        // the lowest building with a panel, in the middle of the screen, the camera zoomed fully in
        var lowest = tour.Game<BuildingWorldIndicatorsPool>()!.Indicators.Where(i => i.IsShown)
            .MinBy(i => i.Building!.View!.BuildJobPivot.Position.Y)!;
        var name = lowest.Building!.StaticModel.Id;
        camera.CenterOn(lowest.Building.View!.BuildJobPivot.Position, 0f, 0f, 0f);
        tour.Step(30);
        Assert.True(lowest.IsInView, $"{name}'s panel at {lowest.ScreenRect}");

        // the world dragged down a little at a time, so the building goes down behind the footer's bar: its panel stays
        // whole above the bar, and goes out of sight once most of the building is behind it
        var (near, hidden) = (false, false);
        for (var i = 0; i < 60 && !hidden; i++)
        {
            tour.Drag(new Vector2(300, 300), new Vector2(300, 330));
            tour.Step(5);
            if (!lowest.IsInView)
            {
                hidden = true;
                continue;
            }

            Assert.True(lowest.ScreenRect.Bottom <= footerTop + 0.5f, $"{name}'s panel at {lowest.ScreenRect} runs under the footer from {footerTop}");
            Assert.All(DrawnTexts(tour, lowest), t => Assert.True(t.Rect.Bottom <= footerTop + 0.5f, $"\"{t.Text}\" at {t.Rect} is under the footer"));
            near |= lowest.ScreenRect.Bottom > footerTop - 120;
        }

        Assert.True(near && hidden, $"{name}'s panel at {lowest.ScreenRect}: came down to the footer {near}, went out of sight {hidden}");
        Assert.True(lowest.IsShown);
        Assert.True(tour.Loop.World.MainCamera.WorldToScreen(lowest.Building.View!.BuildJobPivot.Position).Y < tour.Loop.Ui.Screen.Height, "the building was still partly on the screen");
    }

    [Fact]
    public void A_panel_keeps_its_texts_at_the_art_s_least_size_at_every_zoom()
    {
        using var tour = InTheFirstCity();
        var cottage = Indicator(tour, "C01_HOUSE_01");
        var camera = tour.Game<ICameraService>()!;
        var width = tour.Loop.Ui.Screen.Width;
        foreach (var zoom in new[] { 1f, 0.5f, 0f })
        {
            camera.ZoomTo(zoom, 0f);
            tour.Step(30);
            // the smallest text a panel has is 24 canvas units: at least one reference pixel a unit keeps it at 24
            var referencePixelsPerUnit = cottage.PixelsPerUnit * 1080f / width;
            Assert.True(referencePixelsPerUnit >= 0.999f, $"at zoom {zoom} a canvas unit is {referencePixelsPerUnit} reference pixels");
            foreach (var text in cottage.SceneObject.GetComponentsInChildren<Duskwold.Engine.UI.Text>())
                Assert.True(text.FontSize * referencePixelsPerUnit >= 23.99f, $"\"{text.Value}\" is {text.FontSize * referencePixelsPerUnit} reference pixels at zoom {zoom}");
        }
    }

    internal static async Task Run(CityTour tour, bool screenshots)
    {
        tour.StepUntil(() => tour.IsPlayingIn("CITY_01"), what: "entering the first city");
        tour.Step(60);
        var pool = tour.Game<BuildingWorldIndicatorsPool>()!;
        var buildings = tour.Game<IBuildingsSystem>()!;
        BuildingWorldIndicator? Of(string id) => pool.Indicators.FirstOrDefault(i => i.Building?.StaticModel.Id == id);

        var sawmill = Of("C01_SAWMILL");
        Assert.NotNull(sawmill);
        Assert.True(sawmill.IsShown);
        Assert.Equal(eBuidingWorldProductionType.Production, sawmill.Production);
        Assert.Contains("/min", sawmill.ProductionWidget.DeltaText);
        // the amount as every screen writes one, through the prettifier: plain up to 9,999, then short
        var held = tour.Game<ICurrencyService>()!;
        held.Add("wood", 20_000 - held.Get("wood"));
        sawmill.Refresh();
        Assert.Matches("^[0-9]+(\\.[0-9]+)? k$", sawmill.ProductionWidget.AmountText);
        sawmill.Disable();
        Assert.False(sawmill.IsShown);
        sawmill.Refresh();
        Assert.False(sawmill.IsShown);
        sawmill.Enable();
        Assert.False(sawmill.IsShown);
        sawmill.Refresh();
        Assert.True(sawmill.IsShown);
        Assert.Contains(sawmill.Status, new[] { eBuildingWorldStatusType.Idle, eBuildingWorldStatusType.NotEnoughWorkers, eBuildingWorldStatusType.LevelAvailable, eBuildingWorldStatusType.RangeAvailable });

        var quarry = buildings.Find("C01_QUARRY")!;
        Assert.False(quarry.Model.IsBuilt);
        Assert.False(Of("C01_QUARRY")?.IsShown ?? false);
        var currencies = tour.Game<ICurrencyService>()!;
        foreach (var (currency, amount) in quarry.NextLevelCosts) currencies.Add(currency, amount);
        // with its price at hand the bare plot carries the build icon; the plots still out of reach do not
        tour.Step(2);
        SceneObject Icon(string id) => ((Duskwold.Engine.Scenes.SceneComponent)buildings.Find(id)!.View!).GetComponent<CityPlotAnchor>()!.BuildIcon!;
        Assert.True(Icon("C01_QUARRY").ActiveSelf);
        Assert.False(Icon("C01_HOUSE_04").ActiveSelf);
        // a menu over the city hides it and the buildings' panels; they are back once the menu has closed
        var ui = tour.Game<Duskwold.UI.Framework.Game.DuskwoldUISystem>()!;
        tour.Tap("FooterButton_QUESTS");
        tour.StepUntil(() => ui.IsMenuOpened(Duskwold.UI.Screens.Quests.Views.QuestsMenu.Id), what: "the quests open");
        Assert.False(Icon("C01_QUARRY").ActiveSelf);
        Assert.False(sawmill.IsShown);
        tour.Tap(Duskwold.UI.Screens.Quests.Views.QuestsMenu.CloseButtonName);
        tour.StepUntil(() => ui.TopmostMenu == null && Icon("C01_QUARRY").ActiveSelf, what: "the build icon back after the quests close");
        Assert.True(sawmill.IsShown);
        if (screenshots)
        {
            _ = tour.Game<ICameraService>()!.CenterOn(quarry.View!.BuildJobPivot.Position, CancellationToken.None, 0.01f, Duskwold.Engine.Motion.Ease.Linear);
            tour.Step(30);
            Assert.True(tour.Screenshot(Path.Combine(Folder, "quarry_can_build.png"), out var error), error);
        }
        var paid = quarry.LevelUpSubController.TryLevelUp(null);
        tour.StepUntil(() => paid.IsCompleted, what: "paying the quarry");
        Assert.True(await paid);
        tour.Step(12);
        var building = Of("C01_QUARRY");
        Assert.NotNull(building);
        Assert.True(building.IsShown);
        Assert.Equal(eBuildingWorldStatusType.Building, building.Status);
        Assert.Equal("Building", building.StatusWidget.RankText);
        Assert.Matches("^[0-9]+s$", building.StatusWidget.RemainingTimeText);
        var bar = Assert.IsType<ProgressJobView>(building.StatusWidget.JobView);
        tour.Step(60);
        Assert.InRange(bar.Progress, 0.05f, 0.5f);
        // the panel stands on the pivot, slid sideways only as far as the screen's edge needs
        var pivot = tour.Loop.World.MainCamera.WorldToScreen(quarry.View!.BuildJobPivot.Position);
        Assert.Equal(pivot.Y, building.ScreenRect.Bottom, 0.5f);
        Assert.True(Math.Abs(pivot.X - (building.ScreenRect.Left + building.ScreenRect.Right) / 2) < 0.5f
            || building.ScreenRect.Left < 20 || building.ScreenRect.Right > tour.Loop.Ui.Screen.Width - 20, $"the panel at {building.ScreenRect} left its pivot {pivot}");

        if (screenshots)
        {
            _ = tour.Game<ICameraService>()!.CenterOn(quarry.View.BuildJobPivot.Position, CancellationToken.None, 0.01f, Duskwold.Engine.Motion.Ease.Linear);
            tour.Step(30);
            Assert.True(tour.Screenshot(Path.Combine(Folder, "quarry_building.png"), out var error), error);
        }

        tour.StepUntil(() => quarry.Model.IsBuilt, maxFrames: 60 * 15, what: "the quarry's build job");
        tour.Step(10);
        Assert.Equal(eBuidingWorldProductionType.Production, building.Production);
        Assert.NotEqual(eBuildingWorldStatusType.Building, building.Status);
        Assert.Null(building.StatusWidget.JobView);
        Assert.False(bar.SceneObject.ActiveSelf);
        if (screenshots)
        {
            tour.Step(30);
            Assert.True(tour.Screenshot(Path.Combine(Folder, "quarry_built.png"), out var error), error);
        }
    }
}
