/*
 * Shows what an unbuilt converter takes and makes by handing its input ids and output currencies
 * to one product widget whenever data is set.
 */
namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Not built yet: what the converter will take and make.</summary>
public sealed class ConverterNotBuiltWidgetState : ConverterBaseWidgetState
{
    public NotBuiltProductWidget? NotBuiltProductWidget { get; set; }

    public override string StateID => "NOT_BUILT";

    /// <summary>
    /// The outputs are reduced to their currency types, so no amounts reach the widget.
    /// </summary>
    protected override void SetDataInternal() =>
        NotBuiltProductWidget?.SetData(_models.GetInputResourceIds(BuildingId), _models.GetOutputResources(BuildingId, false).Select(o => o.CurrencyType).ToList());

    protected override void InitializeInternal() => NotBuiltProductWidget?.Initialize();

    protected override void DisposeInternal() => NotBuiltProductWidget?.Dispose();
}
