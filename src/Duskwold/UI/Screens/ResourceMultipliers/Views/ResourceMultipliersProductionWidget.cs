/*
 * Shows a caption and a row of currency icons. Create makes the empty row once, and SetData
 * replaces its icons with one for each entry of the list, in list order.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>A row of the small icons of what the city's buildings make, the ones the multipliers raise.</summary>
public sealed class ResourceMultipliersProductionWidget
{
    public const float IconSize = 64f;

    private readonly List<Image> _icons = [];
    private SceneObject _row = null!;

    /// <summary>
    /// Holds the caller's list itself, so changing that list later alters Shown but not the icons.
    /// </summary>
    public IReadOnlyList<string> Shown { get; private set; } = [];

    public static ResourceMultipliersProductionWidget Create(SceneObject parent, Vector2 position, ResourceMultipliersTexts texts)
    {
        var widget = new ResourceMultipliersProductionWidget();
        var root = UiKit.Placed(parent, "Production", position, new Vector2(MultiplierCardKit.Width, 80f));
        MultiplierCardKit.Text(root, "Label", texts.Get("UI_RESOURCE_MULTIPLIERS_PRODUCTION"), new Vector2(-300f, 0f), new Vector2(300f, 60f), UiKit.SmallSize, UiPalette.WoodDark,
            Duskwold.Engine.Typography.TextAlignment.Right);
        widget._row = UiKit.Placed(root, "Icons", new Vector2(150f, 0f), new Vector2(600f, IconSize));
        return widget;
    }

    public void SetData(IReadOnlyList<string> currencies)
    {
        // The old icons are destroyed before the list forgets them, or they would stay in the row
        // under the new ones; an empty list leaves the row bare.
        foreach (var icon in _icons)
            icon.SceneObject.Destroy();
        _icons.Clear();
        Shown = currencies;
        // Icons start at the left edge of the 600 wide row and step by 76: the first is centred at
        // -268, the second at -192. The eighth, at 264, ends at 296; a ninth would pass the edge
        // at 300, as nothing wraps.
        for (var i = 0; i < currencies.Count; i++)
            _icons.Add(UiKit.Icon(_row, "Icon_" + currencies[i], CurrencyValueWidget.IconPrefix + currencies[i], new Vector2(-300f + IconSize / 2f + i * (IconSize + 12f), 0f), IconSize));
    }
}
