using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Assertions;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>A converter's working figures: a producer's, with what each cycle takes first.</summary>
public sealed class ConverterAttributesWidget : ProducerAttributesWidget
{
    public ConverterInputsWidget? _inputResourcesWidget;
    public SceneObject? _inputsArrow;

    public override void Refresh()
    {
        _inputResourcesWidget?.Refresh();
        base.Refresh();
    }

    public override void SetBonusVisuals(eBonusType type)
    {
        _inputsArrow?.SetActive(type == eBonusType.INPUT_REDUCTION);
        base.SetBonusVisuals(type);
    }

    protected override void SetDataInternal(string buildingId) => _inputResourcesWidget?.SetData(buildingId);

    protected override void InitializeInternal()
    {
        _inputResourcesWidget?.Initialize();
        base.InitializeInternal();
    }

    protected override void DisposeInternal()
    {
        _inputResourcesWidget?.Dispose();
        base.DisposeInternal();
    }
}
