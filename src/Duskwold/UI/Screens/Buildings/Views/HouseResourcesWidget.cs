/*
 * Shows a house's population against its room, and the next tier's room when that is larger. Build
 * makes the section and its labels once; Show then activates the panel, fetches the building's
 * model and refreshes. Refresh draws the stored model and fetches no other, so a different model
 * has to come through Show or SetData. Hide deactivates the panel but keeps the model.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A house's body panel in the building menu: the villagers living in it against its room at this tier.</summary>
public sealed class HouseResourcesWidget : BaseWidget, IBuildingMenuPanel
{
    private const float SectionHeight = 170f;

    private Text? _villagersAmountLabel;
    private Text? _nextTierLabel;

    private IHouseResourcesUIModel? _model;

    public static HouseResourcesWidget Build(SceneObject parent, Vector2 position)
    {
        var root = PanelKit.Section(parent, "HouseResources", position, new Vector2(860f, SectionHeight));
        var widget = root.AddComponent<HouseResourcesWidget>();
        UiKit.Icon(root, "VillagersIcon", "icon_currency_villagers", new Vector2(-330f, 0f), 120f);
        PanelKit.Text(root, "Caption", "Villagers living here", new Vector2(-40f, 30f), new Vector2(440f, 50f), UiKit.BodySize,
            alignment: Engine.Typography.TextAlignment.Left);
        widget._nextTierLabel = PanelKit.Text(root, "NextTier", "", new Vector2(-40f, -30f), new Vector2(440f, 44f), UiKit.SmallSize,
            UiPalette.WoodDark, Engine.Typography.TextAlignment.Left);
        widget._villagersAmountLabel = PanelKit.Text(root, "VillagersAmount", "", new Vector2(300f, 0f), new Vector2(220f, 80f), UiKit.TitleSize);
        return widget;
    }

    [Inject] private IBuildingsUIModelsService _models = null!;
    [Inject] private BuildingScreenTexts _texts = null!;

    public string Text => _villagersAmountLabel?.Value ?? "";

    public float Height => SectionHeight;

    /// <summary>
    /// Stores the model without drawing it; Refresh must follow for the labels to change.
    /// </summary>
    public void SetData(IHouseResourcesUIModel? model) => _model = model;

    public bool Serves(eBuildingType type) => type == eBuildingType.House;

    public void Show(string buildingId)
    {
        SceneObject.SetActive(true);
        SetData(_models.GetHouseResourcesModel(buildingId));
        Refresh();
    }

    public void Hide() => SceneObject.SetActive(false);

    public void Refresh()
    {
        // A missing model is logged as an error and the labels keep their last texts.
        if (_model == null)
        {
            FrameworkLog.Error("HouseResourcesWidget has no ui model assigned");
            return;
        }

        if (_villagersAmountLabel != null)
        {
            // A built house with 3 villagers and room for 5 reads "3/5"; an unbuilt one shows no
            // figure.
            _villagersAmountLabel.Value = _model.IsBuilt ? $"{_model.Population}/{_model.MaxTierPopulation}" : "";
        }

        // The line shows only for a gain: with room for 5 now and 8 at the next tier it is
        // formatted with 8, while an equal or smaller figure clears it.
        PanelKit.Set(_nextTierLabel, _model.NextTierMaxLocalPopulation > _model.MaxTierPopulation
            ? _texts.Format("UI_HOUSE_NEXT_TIER", _model.NextTierMaxLocalPopulation)
            : "");
    }
}
