using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>A button that only shows a gems price in short number form; it neither checks nor spends gems.</summary>
public class GemsButton : DuskwoldButtonBase
{
    public Text? CostLabel { get; set; }

    [Inject(Optional = true)] private IPrettifierService? _prettifierService = null;

    public void SetCost(double cost)
    {
        if (CostLabel != null)
        {
            CostLabel.Value = _prettifierService?.ToShortNumber(cost, 2) ?? cost.ToString("0.##", CultureInfo.InvariantCulture);
        }
    }
}
