using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A converter's working figures: a producer's, with what each cycle takes first.</summary>
public sealed class ConverterAttributesWidget : ProducerAttributesWidget
{
    public ConverterInputsWidget? InputResourcesWidget { get; set; }
    public SceneObject? InputsArrow { get; set; }

    public override void Refresh()
    {
        InputResourcesWidget?.Refresh();
        base.Refresh();
    }

    public override void SetBonusVisuals(eBonusType type)
    {
        InputsArrow?.SetActive(type == eBonusType.INPUT_REDUCTION);
        base.SetBonusVisuals(type);
    }

    protected override void SetDataInternal(string buildingId) => InputResourcesWidget?.SetData(buildingId);

    protected override void InitializeInternal()
    {
        InputResourcesWidget?.Initialize();
        base.InitializeInternal();
    }

    protected override void DisposeInternal()
    {
        InputResourcesWidget?.Dispose();
        base.DisposeInternal();
    }
}
