using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Screens.Buildings.Views;

namespace Duskwold.Tests.UI.Screens.Buildings;

/// <summary>The production panels' outputs row and a resource's bar, on their own.</summary>
public sealed class BuildingOutputsAndBarTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private static CurrencyValueUIModel Output(string currency, double amount) => new(currency, amount, amount.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>Each new list replaces the whole row: no entry of a longer list before stays in view, also with none.</summary>
    [Fact]
    public void New_outputs_replace_the_whole_row_also_with_an_empty_list()
    {
        var root = _ui.Scene.CreateRectRoot("Outputs");
        var outputs = root.AddComponent<BuildingOutputsWidget>();
        var row = SceneObject.CreateRect("Row", root);
        outputs.Container = row;
        outputs.Initialize();

        outputs.SetData([Output("plank", 2), Output("wood", 5), Output("stone", 1)]);
        outputs.SetData([Output("gold", 7)]);
        Assert.Equal(["7"], outputs.Amounts);
        Assert.Single(row.Children, c => c.ActiveSelf);

        outputs.SetData([]);
        Assert.Equal(0, outputs.Count);
        Assert.DoesNotContain(row.Children, c => c.ActiveSelf);
    }

    /// <summary>A resource without bar looks leaves the three images without sprites, also after another resource's look was worn.</summary>
    [Fact]
    public void A_resource_without_bar_looks_leaves_the_bars_images_without_sprites()
    {
        var root = _ui.Scene.CreateRectRoot("Bar");
        var bar = root.AddComponent<BuildingResourceProgressBar>();
        bar.Background = SceneObject.CreateRect("Background", root).AddComponent<Image>();
        bar.Fill = SceneObject.CreateRect("Fill", root).AddComponent<Image>();
        bar.Outline = SceneObject.CreateRect("Outline", root).AddComponent<Image>();
        var container = new DiContainer();
        container.BindInstance<IResourceGeneratorsUIService>(new WoodLooksOnly()).AsSingle();
        container.Inject(bar);
        bar.Initialize();
        var images = new[] { bar.Background, bar.Fill, bar.Outline };

        bar.SetVisuals("wood");
        Assert.All(images, image => Assert.Equal(UiSprites.Panel, image.Sprite?.Name));

        bar.SetVisuals("gems");
        Assert.All(images, image => Assert.Null(image.Sprite));
    }

    /// <summary>Bar looks for wood alone (kit sprites, which every scene has).</summary>
    private sealed class WoodLooksOnly : IResourceGeneratorsUIService
    {
        private static string? Look(string resource) => resource == "wood" ? UiSprites.Panel : null;

        public string? GetProducerBarBGForResource(string visualType) => Look(visualType);

        public string? GetProducerBarFillForResource(string visualType) => Look(visualType);

        public string? GetProducerBarOutlineForResource(string visualType) => Look(visualType);
    }
}
