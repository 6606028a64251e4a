using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>What one cycle of a producer or converter yields: one icon and amount per output, main output first.</summary>
public sealed class BuildingOutputsWidget : BaseWidget
{
    public SceneObject? Container { get; set; }

    private CurrencyAmountRow? _row;

    public int Count => _row?.Count ?? 0;

    public IReadOnlyList<string> Amounts => _row?.Amounts ?? [];

    /// <summary>Replaces the whole list, also with an empty one.</summary>
    public void SetData(IEnumerable<ICurrencyValueUIModel> models)
    {
        if (Container == null)
            return;
        _row ??= new CurrencyAmountRow(Container, "Output");
        _row.Show(models.Select(m => (m.CurrencyType, m.ValueFormatted, UiPalette.Ink)).ToList());
    }

    protected override void DisposeInternal()
    {
        _row?.Clear();
        _row = null;
    }
}
