/*
 * Shows a staffed building's yield as either an icon with a rate or a line of recipe glyphs,
 * chosen by the building's type. Build creates both contents over the same area, and SetData hides
 * both before it shows and fills the one that fits. It keeps no building or model of its own: the
 * owning widget passes the id on each refresh, and the figures are read anew from the models
 * service.
 */
using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Kit;
using TextAlignment = Duskwold.Engine.Typography.TextAlignment;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// What a staffed building yields, in one line: a producer's or converter's output with what it makes a minute, or
/// the glyphs of the items a workshop can craft now. Any other kind of building shows nothing (after an error line).
/// </summary>
public sealed class BuildingWorkersProductionWidget : SceneComponent
{
    public const string OutputName = "Output";
    public const string WorkshopName = "Recipes";

    [Inject] private IBuildingsUIModelsService _models = null!;

    private SceneObject? _outputContent;
    private Image? _resourceIcon;
    private Text? _perMinuteLabel;
    private Text? _recipesLabel;

    public Image? ResourceIcon => _resourceIcon;

    public Text? PerMinuteLabel => _perMinuteLabel;

    public Text? RecipesLabel => _recipesLabel;

    public static BuildingWorkersProductionWidget Build(SceneObject parent, Vector2 position, Vector2 size)
    {
        var root = UiKit.Placed(parent, "Production", position, size);
        var widget = root.AddComponent<BuildingWorkersProductionWidget>();
        var output = UiKit.Stretch(UiKit.Child(root, OutputName));
        widget._outputContent = output;
        // The icon is a square as tall as the line, at its left end, and the label takes the rest.
        // For a size of 190 by 36 the icon is centred at -95 + 18 = -77 and ends at -59; the label
        // is centred at 22 and 146 wide, so it runs from -51 to 95, the right edge.
        widget._resourceIcon = UiKit.Icon(output, "Icon", ScreenIconNames.Unknown, new Vector2(-size.X / 2f + size.Y / 2f, 0f), size.Y);
        widget._perMinuteLabel = PanelKit.Text(output, "PerMinute", "", new Vector2(size.Y / 2f + 4f, 0f), new Vector2(size.X - size.Y - 8f, size.Y),
            UiKit.SmallSize, alignment: TextAlignment.Left);
        widget._recipesLabel = PanelKit.Text(root, WorkshopName, "", Vector2.Zero, size, UiKit.SmallSize, alignment: TextAlignment.Left);
        return widget;
    }

    public void SetData(string buildingId)
    {
        // Both are hidden first so that a change of type leaves nothing of the last building, and
        // an unhandled type shows neither.
        _outputContent?.SetActive(false);
        _recipesLabel?.SceneObject.SetActive(false);
        switch (_models.GetBuildingType(buildingId))
        {
            case eBuildingType.Producer:
            case eBuildingType.Converter:
                _outputContent?.SetActive(true);
                // A building with no output resource gives an empty id here, so the icon name
                // lookup is not passed null.
                if (_resourceIcon != null)
                    PanelKit.SetIcon(_resourceIcon, ScreenIconNames.Currency(_models.GetOutputResourceId(buildingId) ?? ""));
                PanelKit.Set(_perMinuteLabel, _models.GetBuildingResourcesDeltaProduction(buildingId));
                break;
            case eBuildingType.Workshop:
                _recipesLabel?.SceneObject.SetActive(true);
                // The ids become inline glyphs in a single text, parted by spaces; with no
                // unlocked recipes the label is on but empty.
                PanelKit.Set(_recipesLabel, string.Join(" ", _models.GetUnlockedRecipeOutputIdsForBuilding(buildingId).Select(ScreenIconNames.InlineCurrency)));
                break;
            case var type:
                FrameworkLog.Error(string.Format(CultureInfo.InvariantCulture, "Unhandled building type = {0}!", type));
                break;
        }
    }
}
