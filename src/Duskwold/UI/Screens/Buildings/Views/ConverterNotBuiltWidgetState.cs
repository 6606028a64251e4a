namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>Not built yet: what the converter will take and make.</summary>
public sealed class ConverterNotBuiltWidgetState : ConverterBaseWidgetState
{
    public NotBuiltProductWidget? _notBuiltProductWidget;

    public override string StateID => "NOT_BUILT";

    protected override void SetDataInternal() =>
        _notBuiltProductWidget?.SetData(_models.GetInputResourceIds(BuildingId), _models.GetOutputResources(BuildingId, false).Select(o => o.CurrencyType).ToList());

    protected override void InitializeInternal() => _notBuiltProductWidget?.Initialize();

    protected override void DisposeInternal() => _notBuiltProductWidget?.Dispose();
}
