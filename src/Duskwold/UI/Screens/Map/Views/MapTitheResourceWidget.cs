using Duskwold.Engine.UI;
using Duskwold.UI.Main.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>One currency a generator yields a day: its icon and "{amount} per day".</summary>
public sealed class MapTitheResourceWidget : BaseWidget
{
    public Image? _icon;
    public Text? _amountLabel;

    public IDailyResourceUIModel? Model { get; private set; }

    public void SetData(IDailyResourceUIModel model)
    {
        Model = model;
        if (_icon != null)
        {
            UiKit.Named(_icon, model.Icon, slice: false);
        }
        if (_amountLabel != null)
        {
            _amountLabel.Value = model.AmountFormatted;
        }
    }
}
