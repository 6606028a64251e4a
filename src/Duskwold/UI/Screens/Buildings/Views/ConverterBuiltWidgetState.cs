using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Currencies.Domain;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Built and staffed: the working figures, and a warning while an input is short for the next cycle.</summary>
public sealed class ConverterBuiltWidgetState : ConverterBaseWidgetState
{
    public ConverterAttributesWidget? _attributesWidget;
    public SceneObject? _notEnoughResourcesWarning;

    public override string StateID => "BUILT";

    public override void Refresh()
    {
        if (Model == null)
            return;
        _notEnoughResourcesWarning?.SetActive(!Model.HasEnoughResources);
        _attributesWidget?.Refresh();
    }

    public void SetBonusVisuals(eBonusType type) => _attributesWidget?.SetBonusVisuals(type);

    protected override void SetDataInternal() => _attributesWidget?.SetData(BuildingId);

    protected override void InitializeInternal() => _attributesWidget?.Initialize();

    protected override void DisposeInternal() => _attributesWidget?.Dispose();

    protected override void TickInternal(float deltaTime) => _attributesWidget?.Tick(deltaTime);
}
