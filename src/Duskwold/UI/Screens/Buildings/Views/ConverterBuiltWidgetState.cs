/*
 * Shows a working converter by passing its data, ticks and lifecycle calls on to the attributes
 * widget, which holds the figures. The shortage warning is the one part switched here, from the
 * model on each refresh.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Framework.Shared.Vocabulary;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Built and staffed: the working figures, and a warning while an input is short for the next cycle.</summary>
public sealed class ConverterBuiltWidgetState : ConverterBaseWidgetState
{
    public ConverterAttributesWidget? AttributesWidget { get; set; }
    public SceneObject? NotEnoughResourcesWarning { get; set; }

    public override string StateID => "BUILT";

    public override void Refresh()
    {
        // Without a model neither part is touched, so the warning and the figures stay as they
        // were.
        if (Model == null)
            return;
        NotEnoughResourcesWarning?.SetActive(!Model.HasEnoughResources);
        AttributesWidget?.Refresh();
    }

    public void SetBonusVisuals(eBonusType type) => AttributesWidget?.SetBonusVisuals(type);

    protected override void SetDataInternal() => AttributesWidget?.SetData(BuildingId);

    protected override void InitializeInternal() => AttributesWidget?.Initialize();

    protected override void DisposeInternal() => AttributesWidget?.Dispose();

    protected override void TickInternal(float deltaTime) => AttributesWidget?.Tick(deltaTime);
}
