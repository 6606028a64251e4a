/*
 * Tests how buildings look in a city, from the painted sprites up to the view on a plot. The
 * sprite tests fetch pictures by name from WorldSprites and compare hashes or outlines, so two
 * names for one painting are caught. The view tests build a plot by hand with Plot, then either
 * call ShowVisual directly or bind the view to a building of a running BuildingsWorld through
 * BoundPlot. They read back the sprite name, the active flags of the scene objects and the worker
 * figures.
 */
using Duskwold.Framework;
using System.Security.Cryptography;
using Duskwold.Content.Buildings;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Content.World;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Cities.Views;
using Duskwold.UI.Framework.Game.Ports;
using static Duskwold.Tests.Modules.Buildings.BuildingsWorld;

namespace Duskwold.Tests.Modules.Buildings.Views;

public sealed class BuildingViewTests
{
    /// <summary>Every kind of building the first cities lay plots for.</summary>
    private static List<string> FirstKinds() =>
        [.. FirstCities.All.SelectMany(c => c.Plots).Select(p => CitySceneDefinition.BuildingTypeOf(p.BuildingId)).Distinct()];

    /// <summary>
    /// Taken from the plots of the first cities, so a kind newly laid there is tested without a
    /// change here.
    /// </summary>
    public static TheoryData<string> Kinds() => new(FirstKinds());

    /// <summary>
    /// Hashes the raw pixel bytes, so equal strings mean the same painting whatever the sprites are
    /// called.
    /// </summary>
    private static string Pixels(string name) => Convert.ToHexString(SHA256.HashData(WorldSprites.Get(name).Texture.Pixels));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_its_own_look_for_each_tier_and_under_a_job(string kind)
    {
        Assert.True(BuildingLook.Kinds.Contains(kind, StringComparer.OrdinalIgnoreCase), kind + " has no look of its own");
        var names = new List<string>();
        for (var tier = 1; tier <= BuildingSprites.MaxTier; tier++)
        {
            // Two names per tier, plain and under a job, at detail 0. All must differ within the
            // kind, first as names and then as pixels.
            names.Add(BuildingSprites.NameOf(kind, tier, 0, underJob: false));
            names.Add(BuildingSprites.NameOf(kind, tier, 0, underJob: true));
        }
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.StartsWith("world_building_" + kind.ToLowerInvariant() + "_", n));
        // the painting differs too, not only the name
        Assert.Equal(names.Count, names.Select(Pixels).Distinct().Count());
    }

    /// <summary>
    /// A kind reads by its outline at the farthest zoom (docs/art.md), so no two kinds share one: each outline is
    /// stretched over a grid of the same size, and of the cells either kind covers there at least one in ten is
    /// covered by one alone. Kinds that differed only in a small prop beside the same house (the excavation and the
    /// iron mine did) fail here.
    /// </summary>
    [Fact]
    public void No_two_kinds_share_an_outline_at_the_same_tier()
    {
        var kinds = FirstKinds();
        var shared = new List<string>();
        for (var tier = 1; tier <= BuildingSprites.MaxTier; tier++)
        {
            var outlines = kinds.ToDictionary(k => k, k => Outline(WorldSprites.Get(BuildingSprites.NameOf(k, tier, 0, false)).Texture));
            // Pairs each kind only with those after it, so no pair is tested twice and none with
            // itself.
            foreach (var (a, b) in kinds.SelectMany((a, i) => kinds.Skip(i + 1).Select(b => (a, b))))
            {
                var both = outlines[a].Zip(outlines[b], (x, y) => x && y).Count(c => c);
                var either = outlines[a].Zip(outlines[b], (x, y) => x || y).Count(c => c);
                // Of 500 cells covered by either kind, 450 in common still pass and 451 fail.
                // Failures are collected, so one run names each pair that is too close.
                if (both > either * 0.9) shared.Add($"{a} and {b} at tier {tier} share {both * 100 / either}% of their outline");
            }
        }
        Assert.True(shared.Count == 0, string.Join("; ", shared));
    }

    /// <summary>The opaque part of a picture stretched from its bounds over a 32-by-32 grid.</summary>
    private static bool[] Outline(Duskwold.Engine.Assets.PixelImage image)
    {
        // Pixels hold four bytes each with alpha last, hence the + 3. Faint pixels, with alpha 128
        // or less, do not count towards the outline.
        bool Opaque(int x, int y) => image.Pixels[(y * image.Width + x) * 4 + 3] > 128;
        // Columns holding at least one opaque pixel, in rising order, so the first and last are
        // the bounds; the next line does the same for rows. A picture with no opaque pixel would
        // leave both lists empty and make the indexing below throw.
        var xs = Enumerable.Range(0, image.Width).Where(x => Enumerable.Range(0, image.Height).Any(y => Opaque(x, y))).ToList();
        var ys = Enumerable.Range(0, image.Height).Where(y => Enumerable.Range(0, image.Width).Any(x => Opaque(x, y))).ToList();
        const int grid = 32;
        // Samples the middle of each cell, with i % grid as column and i / grid as row. For bounds
        // 64 pixels wide, column 0 reads offset 1 and column 31 offset 63, so the sample stays
        // inside the bounds.
        return [.. Enumerable.Range(0, grid * grid).Select(i => Opaque(
            xs[0] + (int)((i % grid + 0.5f) * (xs[^1] - xs[0] + 1) / grid), ys[0] + (int)((i / grid + 0.5f) * (ys[^1] - ys[0] + 1) / grid)))];
    }

    /// <summary>An unbuilt plot's build icon shows what can be built on it: each kind's icon is its own picture.</summary>
    [Fact]
    public void Each_kind_s_build_icon_shows_its_own_building()
    {
        var kinds = FirstKinds();
        var icons = kinds.Select(kind => WorldSprites.Get(WorldSprites.BuildIconName(kind))).ToList();

        Assert.All(icons, icon => Assert.Equal((40, 40), (icon.Texture.Width, icon.Texture.Height)));
        Assert.Equal(kinds.Count, icons.Select(icon => Convert.ToHexString(SHA256.HashData(icon.Texture.Pixels))).Distinct().Count());
    }

    [Fact]
    public void Levels_inside_a_tier_add_details()
    {
        // Details run from 0 to MaxDetail inclusive, hence the + 1. One tier of one kind is enough
        // to show that each step changes the painting.
        var pictures = Enumerable.Range(0, BuildingSprites.MaxDetail + 1).Select(d => Pixels(BuildingSprites.NameOf("HOUSE", 2, d, false))).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    /// <summary>
    /// Builds the anchor with its "Visual" child and the "BuildIcon" below that. The CityPlotAnchor
    /// is filled before the BuildingView is added, so the view finds its id, picture and icon
    /// whenever it first reads them.
    /// </summary>
    private static (BuildingView View, SceneObject Picture) Plot(string id)
    {
        var anchor = new SceneObject(id);
        var picture = new SceneObject("Visual", anchor);
        var plot = anchor.AddComponent<CityPlotAnchor>();
        plot.BuildingId = id;
        plot.BuildingType = CitySceneDefinition.BuildingTypeOf(id);
        plot.Visual = picture;
        plot.BuildIcon = new SceneObject("BuildIcon", picture);
        return (anchor.AddComponent<BuildingView>(), picture);
    }

    /// <summary>
    /// Joins a fresh plot to a building of the world and hands back its icon. The id must be in the
    /// world's configuration, as the result of Create is used without a null check.
    /// </summary>
    private static SceneObject BoundPlot(BuildingsWorld world, string id)
    {
        var (view, picture) = Plot(id);
        var building = world.Buildings.Create(id)!;
        view.Follow(building);
        building.BindView(view);
        return picture.Children.Single(c => c.Name == "BuildIcon");
    }

    [Fact]
    public void The_build_icon_shows_on_a_plot_whose_first_step_can_be_taken_and_on_a_wonder_short_only_of_resources()
    {
        using var world = new Config()
            .Add(Building("C01_FARM", "Basic"), Tier("C01_FARM", 1, 3, 60, ["wood"], [50]))
            .Add(Building("C01_HOUSE_02", "House"), Tier("C01_HOUSE_02", 1, 3, 60, ["wood"], [50], population: 5))
            .Add(Building("C01_MONUMENT", "Wonder"), Tier("C01_MONUMENT", 1, 1, 60, ["wood"], [1000]))
            .Start();
        // The village has no wood yet: the farm lacks its 50 and stays without an icon, while the
        // monument shows one although it lacks 1000.
        var farm = BoundPlot(world, "C01_FARM");
        var house = BoundPlot(world, "C01_HOUSE_02");
        var monument = BoundPlot(world, "C01_MONUMENT");
        Assert.False(farm.ActiveSelf);
        Assert.False(house.ActiveSelf);
        Assert.True(monument.ActiveSelf);

        world.Currencies.Add("wood", 100);
        foreach (var building in world.Buildings.Buildings) building.RefreshIndicators();
        Assert.True(farm.ActiveSelf);
        // The house asks for the same 50 wood as the farm and 100 are in stock, so wood is not
        // what keeps its icon hidden.
        Assert.False(house.ActiveSelf);

        // a raid shows the village's plots as they stand, without the player's icon
        world.Buildings.Find("C01_FARM")!.View!.ShowVisual(0, "", false);
        Assert.False(farm.ActiveSelf);
        // UpdateView alone brings the icon back, with no call to RefreshIndicators.
        world.Buildings.Find("C01_FARM")!.UpdateView();
        Assert.True(farm.ActiveSelf);
    }

    /// <summary>A menu over the city switches the build icon off; switched on again, it comes back at the next refresh.</summary>
    [Fact]
    public void A_build_icon_switched_off_stays_hidden_until_it_is_switched_on_and_refreshed()
    {
        using var world = new Config().Add(Building("C01_FARM", "Basic"), Tier("C01_FARM", 1, 3, 60, ["wood"], [50])).Start();
        var icon = BoundPlot(world, "C01_FARM");
        world.Currencies.Add("wood", 100);
        var farm = world.Buildings.Find("C01_FARM")!;
        var indicator = (IWorldIndicator)farm.View!;
        farm.RefreshIndicators();
        Assert.True(icon.ActiveSelf);

        indicator.Disable();
        Assert.False(icon.ActiveSelf);
        // The farm can still be paid for, so the switch alone keeps the icon hidden through this
        // refresh.
        farm.RefreshIndicators();
        Assert.False(icon.ActiveSelf);
        indicator.Enable();
        Assert.False(icon.ActiveSelf);
        farm.RefreshIndicators();
        Assert.True(icon.ActiveSelf);
    }

    /// <summary>
    /// Level 0 without a suffix is the bare plot with no sprite. Level 0 under a job already shows
    /// tier 1 with its scaffolding, since the first step builds that tier. A preview uses the plain
    /// picture of its tier.
    /// </summary>
    [Theory]
    [InlineData(0, "", null, true)]
    [InlineData(0, BuildingsConstants.BUILDING_SUFFIX, "world_building_sawmill_1_0_building", false)]
    [InlineData(1, "", "world_building_sawmill_1_0", false)]
    [InlineData(2, BuildingsConstants.BUILDING_SUFFIX, "world_building_sawmill_2_0_building", false)]
    [InlineData(3, "", "world_building_sawmill_3_0", false)]
    [InlineData(3, BuildingsConstants.PREVIEW_SUFFIX, "world_building_sawmill_3_0", false)]
    public void The_view_shows_the_plot_or_the_building_of_the_tier_and_its_job(int visualLevel, string suffix, string? sprite, bool plotShown)
    {
        var (view, picture) = Plot("C01_SAWMILL");
        view.ShowVisual(visualLevel, suffix, true);
        Assert.Equal("C01_SAWMILL", view.Id);
        Assert.Equal(sprite, view.SpriteName);
        Assert.Equal(plotShown, picture.ActiveSelf);
    }

    [Fact]
    public void A_look_the_view_has_no_art_for_is_logged_and_shows_the_plain_tier()
    {
        var (view, _) = Plot("C01_SAWMILL");
        var errors = new List<string>();
        // The listener lasts only as long as the using block, so the list holds the errors of this
        // one call.
        using (FrameworkLog.Listen((level, line) => { if (level == FrameworkLogLevel.Error) errors.Add(line); }))
            view.ShowVisual(2, "_FROZEN", true);
        Assert.Equal(["#BUILDINGS# Building not found due to visualSuffix _FROZEN"], errors);
        Assert.Equal("world_building_sawmill_2_0", view.SpriteName);
    }

    [Fact]
    public void A_job_that_ends_takes_the_scaffolding_off_and_a_disposed_view_shows_the_plot_again()
    {
        var (view, picture) = Plot("C01_HOUSE_02");
        view.ShowVisual(1, BuildingsConstants.BUILDING_SUFFIX, true);
        Assert.Equal("world_building_house_1_0_building", view.SpriteName);
        view.ShowVisual(2, "", true);
        Assert.Equal("world_building_house_2_0", view.SpriteName);
        // The plot picture and the building sprite take turns: while a sprite is shown the plot is
        // hidden, and Dispose swaps them back.
        Assert.False(picture.ActiveSelf);
        view.Dispose();
        Assert.Null(view.SpriteName);
        Assert.True(picture.ActiveSelf);
    }

    [Fact]
    public void The_touch_target_is_made_once()
    {
        var (view, _) = Plot("C01_FARM");
        // Reads the property twice; if each read made a new target, the references would differ
        // and two children would be found below.
        Assert.Same(view.TouchTarget, view.TouchTarget);
        Assert.Single(view.SceneObject.Children, c => c.Name == "TouchTarget");
    }

    /// <summary>A built smithy with six worker slots beside a house of five villagers.</summary>
    private static BuildingsWorld Smithy() => new Config()
        .Add(Building("C01_SMITHY", "Workshop", "SMITHY", initialLevel: 1), Tier("C01_SMITHY", 1, 2))
        .Workers("SMITHY", 0, 0f, 0, 6)
        .Recipe("R_TOOL", "tool", 1, "10", 1, 1, ("wood", 1))
        .Workshop("SMITHY", [10], "R_TOOL")
        .Add(Building("H", "House", initialLevel: 5), Tier("H", 1, 5))
        .Start();

    /// <summary>
    /// The view has four figures while the smithy takes six workers, so a fifth worker is assigned
    /// but adds no figure.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false, false })]
    [InlineData(2, new[] { true, true, false, false })]
    [InlineData(5, new[] { true, true, true, true })]
    public void Each_assigned_worker_stands_at_the_building_up_to_its_figures_and_freeing_them_sends_them_off(int assigned, bool[] shown)
    {
        using var world = Smithy();
        // The house has to exist first, because its villagers are the ones assigned as workers.
        world.Buildings.Create("H");
        var (view, _) = Plot("C01_SMITHY");
        var smithy = (IWorkersBuildingController)world.Buildings.Create("C01_SMITHY")!;
        view.Follow(smithy);
        smithy.BindView(view);

        // Each assignment is asserted, so a refused worker fails here and not as a wrong figure
        // count below. The view is not refreshed by hand: the binding has to carry the change.
        for (var i = 0; i < assigned; i++)
            Assert.True(smithy.Workers.TryAssignWorker(out _));

        Assert.Equal(shown, view.Workers.Select(w => w.IsShown));
        Assert.Single(view.SceneObject.Children, c => c.Name == BuildingView.WorkersName && c.ActiveSelf);
        smithy.Workers.FreeAllWorkers();
        Assert.All(view.Workers, w => Assert.False(w.IsShown));
    }

    [Fact]
    public void A_bare_plot_shows_no_worker_figures_until_its_building_stands()
    {
        var (view, _) = Plot("C01_SAWMILL");
        view.ShowVisual(0, "", true);
        // Two workers are set while the figures' parent object is inactive. The count must be
        // kept, because showing tier 1 later brings up both figures without another
        // RefreshWorkers.
        view.RefreshWorkers(2);
        var figures = view.SceneObject.Children.Single(c => c.Name == BuildingView.WorkersName);
        Assert.False(figures.ActiveSelf);

        view.ShowVisual(1, "", true);
        Assert.True(figures.ActiveSelf);
        Assert.Equal([true, true, false, false], view.Workers.Select(w => w.IsShown));
    }
}
