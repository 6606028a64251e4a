/*
 * Adds the input side to a producer's figures: an inputs row, an arrow and a bonuses button, set
 * from outside and each allowed to be null. The refresh, initialize, dispose and subscribe
 * overrides handle these parts first and then call the base, which drives the shared figures.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A converter's working figures: a producer's, with what each cycle takes first and the breakdown of what its bonuses save on it.</summary>
public sealed class ConverterAttributesWidget : ProducerAttributesWidget
{
    public ConverterInputsWidget? InputResourcesWidget { get; set; }
    public SceneObject? InputsArrow { get; set; }
    public DuskwoldButtonBase? InputBonusesButton { get; set; }

    public override void Refresh()
    {
        InputResourcesWidget?.Refresh();
        base.Refresh();
    }

    public override void SetBonusVisuals(eBonusType type)
    {
        // INPUT_REDUCTION shows the arrow and any other type, NONE included, hides it again, so
        // the last call decides.
        InputsArrow?.SetActive(type == eBonusType.INPUT_REDUCTION);
        base.SetBonusVisuals(type);
    }

    protected override void SetDataInternal(string buildingId) => InputResourcesWidget?.SetData(buildingId);

    protected override void InitializeInternal()
    {
        InputResourcesWidget?.Initialize();
        InputBonusesButton?.Initialize();
        base.InitializeInternal();
    }

    protected override void DisposeInternal()
    {
        InputResourcesWidget?.Dispose();
        InputBonusesButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        Subscriptions.Listen(InputBonusesButton?.onClick, ShowInputBonuses);
        base.SubscribeToEventsInternal();
    }

    /// <summary>
    /// The id is read at the press, so the breakdown is for the building shown at that moment;
    /// without an id a null model is passed.
    /// </summary>
    private void ShowInputBonuses() => ShowBonuses(InputBonusesButton, BuildingId is { } id ? _bonuses.GetBuildingInputBonusesTooltipUIModel(id) : null);
}
