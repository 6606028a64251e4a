/*
 * Copies a ready-made daily resource model into an icon and a label, leaving out whichever of the
 * two is unset; the amount arrives already formatted. The list widget initialises an item before
 * SetData and disposes it before returning it to the pool.
 */
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.VillageProgress.Services;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>One currency a generator yields a day: its icon and "{amount} per day".</summary>
public sealed class MapTitheResourceWidget : BaseWidget
{
    public Image? Icon { get; set; }
    public Text? AmountLabel { get; set; }

    public IDailyResourceUIModel? Model { get; private set; }

    public void SetData(IDailyResourceUIModel model)
    {
        Model = model;
        if (Icon != null)
        {
            UiKit.Named(Icon, model.Icon, slice: false);
        }
        if (AmountLabel != null)
        {
            AmountLabel.Value = model.AmountFormatted;
        }
    }
}
