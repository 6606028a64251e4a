using Duskwold.Engine.Injection;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// What one cycle of a converter takes: one entry per input in its configured order, read again on every refresh;
/// an input short in stock is written red, so the player sees which one holds the converter up.
/// </summary>
public sealed class ConverterInputsWidget : CurrencyAmountRowWidget
{
    public static readonly Color NotEnoughColor = Color.FromBytes(211, 49, 36);

    [Inject] private IBuildingsUIModelsService _models = null!;

    private string? _buildingId;

    public IReadOnlyList<IConverterInputResourceUIModel> Inputs { get; private set; } = [];

    protected override string EntryName => "Input";

    public void SetData(string buildingId)
    {
        _buildingId = buildingId;
        Refresh();
    }

    public void Refresh()
    {
        if (_buildingId == null || Row is not { } row)
            return;
        Inputs = _models.GetConverterInputResources(_buildingId).ToList();
        row.Show(Inputs.Select(m => (m.CurrencyType, m.ValueFormatted, m.IsAvailable ? UiPalette.Ink : NotEnoughColor)).ToList());
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        _buildingId = null;
    }
}
