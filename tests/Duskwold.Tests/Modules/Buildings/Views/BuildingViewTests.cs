using System.Security.Cryptography;
using Duskwold.Content.Buildings;
using Duskwold.Content.Scenes.Cities;
using Duskwold.Content.World;
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared;
using Duskwold.Modules.Cities.Views;
using Xunit;

namespace Duskwold.Tests.Modules.Buildings.Views;

public sealed class BuildingViewTests
{
    /// <summary>Every kind of building the first cities lay plots for.</summary>
    private static List<string> FirstKinds() =>
        [.. FirstCities.All.SelectMany(c => c.Plots).Select(p => CitySceneDefinition.BuildingTypeOf(p.BuildingId)).Distinct()];

    public static TheoryData<string> Kinds() => new(FirstKinds());

    private static string Pixels(string name) => Convert.ToHexString(SHA256.HashData(WorldSprites.Get(name).Texture.Pixels));

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_kind_has_its_own_look_for_each_tier_and_under_a_job(string kind)
    {
        Assert.True(BuildingLook.Kinds.Contains(kind, StringComparer.OrdinalIgnoreCase), kind + " has no look of its own");
        var names = new List<string>();
        for (var tier = 1; tier <= BuildingSprites.MaxTier; tier++)
        {
            names.Add(BuildingSprites.NameOf(kind, tier, 0, underJob: false));
            names.Add(BuildingSprites.NameOf(kind, tier, 0, underJob: true));
        }
        Assert.Equal(names.Count, names.Distinct().Count());
        Assert.All(names, n => Assert.StartsWith("world_building_" + kind.ToLowerInvariant() + "_", n));
        // the painting differs too, not only the name
        Assert.Equal(names.Count, names.Select(Pixels).Distinct().Count());
    }

    [Fact]
    public void No_two_kinds_share_a_picture_at_the_same_tier()
    {
        var kinds = FirstKinds();
        for (var tier = 1; tier <= BuildingSprites.MaxTier; tier++)
        {
            var pictures = kinds.Select(k => Pixels(BuildingSprites.NameOf(k, tier, 0, false))).ToList();
            Assert.Equal(kinds.Count, pictures.Distinct().Count());
        }
    }

    [Fact]
    public void Levels_inside_a_tier_add_details()
    {
        var pictures = Enumerable.Range(0, BuildingSprites.MaxDetail + 1).Select(d => Pixels(BuildingSprites.NameOf("HOUSE", 2, d, false))).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    private static (BuildingView View, SceneObject Picture) Plot(string id)
    {
        var anchor = new SceneObject(id);
        var picture = new SceneObject("Visual", anchor);
        var plot = anchor.AddComponent<CityPlotAnchor>();
        plot._buildingId = id;
        plot._buildingType = CitySceneDefinition.BuildingTypeOf(id);
        plot._visual = picture;
        return (anchor.AddComponent<BuildingView>(), picture);
    }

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
    public void A_job_that_ends_takes_the_scaffolding_off_and_a_disposed_view_shows_the_plot_again()
    {
        var (view, picture) = Plot("C01_HOUSE_02");
        view.ShowVisual(1, BuildingsConstants.BUILDING_SUFFIX, true);
        Assert.Equal("world_building_house_1_0_building", view.SpriteName);
        view.ShowVisual(2, "", true);
        Assert.Equal("world_building_house_2_0", view.SpriteName);
        Assert.False(picture.ActiveSelf);
        view.Dispose();
        Assert.Null(view.SpriteName);
        Assert.True(picture.ActiveSelf);
    }

    [Fact]
    public void The_touch_target_is_made_once()
    {
        var (view, _) = Plot("C01_FARM");
        Assert.Same(view.TouchTarget, view.TouchTarget);
        Assert.Single(view.SceneObject.Children, c => c.Name == "TouchTarget");
    }
}
