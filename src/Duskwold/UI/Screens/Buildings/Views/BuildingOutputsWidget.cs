using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>What one cycle of a producer or converter yields: one icon and amount per output, main output first.</summary>
public sealed class BuildingOutputsWidget : CurrencyAmountRowWidget
{
    public int Count => Row?.Count ?? 0;

    public IReadOnlyList<string> Amounts => Row?.Amounts ?? [];

    protected override string EntryName => "Output";

    /// <summary>Replaces the whole list, also with an empty one.</summary>
    public void SetData(IEnumerable<ICurrencyValueUIModel> models) =>
        Row?.Show(models.Select(m => (m.CurrencyType, m.ValueFormatted, UiPalette.Ink)).ToList());
}
