using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Shop.Services;
namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>A pack of mine tools: its pickaxes, drills and dynamite, each shown only when the pack gives it.</summary>
public sealed class InGameWidget_MinePack : InGameWidget
{
    public Text? PickaxesLabel { get; set; }
    public Text? DrillsLabel { get; set; }
    public Text? TntLabel { get; set; }

    protected override void RefreshInternal(IInGameUIModel model)
    {
        foreach (var (resource, label) in new[] { ("pickaxe", PickaxesLabel), ("drill", DrillsLabel), ("tnt", TntLabel) })
        {
            if (label != null && model.ResultResourcesAmount.TryGetValue(resource, out var amount))
            {
                label.Value = "+" + amount.ToString("N0");
            }
        }
    }
}
