using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>
/// What one cycle of a converter takes: one entry per input in its configured order, read again on every refresh;
/// an input short in stock is written red, so the player sees which one holds the converter up.
/// </summary>
public sealed class ConverterInputsWidget : BaseWidget
{
    public static readonly Color NotEnoughColor = Color.FromBytes(211, 49, 36);

    public SceneObject? Container { get; set; }

    [Inject] private IBuildingsUIModelsService _models = null!;

    private CurrencyAmountRow? _row;
    private string? _buildingId;

    public IReadOnlyList<IConverterInputResourceUIModel> Inputs { get; private set; } = [];

    public void SetData(string buildingId)
    {
        _buildingId = buildingId;
        Refresh();
    }

    public void Refresh()
    {
        if (_buildingId == null || Container == null)
            return;
        Inputs = _models.GetConverterInputResources(_buildingId).ToList();
        _row ??= new CurrencyAmountRow(Container, "Input");
        _row.Show(Inputs.Select(m => (m.CurrencyType, m.ValueFormatted, m.IsAvailable ? UiPalette.Ink : NotEnoughColor)).ToList());
    }

    protected override void DisposeInternal()
    {
        _row?.Clear();
        _row = null;
        _buildingId = null;
    }
}
