using Duskwold.Engine.UI;
using Duskwold.UI.Main.OffersCarousel;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A pack of mine tools: its pickaxes, drills and dynamite, each shown only when the pack gives it.</summary>
public sealed class InGameWidget_MinePack : InGameWidget
{
    public Text? _pickaxesLabel;
    public Text? _drillsLabel;
    public Text? _tntLabel;

    protected override void RefreshInternal(IInGameUIModel model)
    {
        foreach (var (resource, label) in new[] { ("pickaxe", _pickaxesLabel), ("drill", _drillsLabel), ("tnt", _tntLabel) })
        {
            if (label != null && model.ResultResourcesAmount.TryGetValue(resource, out var amount))
            {
                label.Value = "+" + amount.ToString("N0");
            }
        }
    }
}
