using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Core.Game.UI.Widgets;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>One thing a region unlocks, as its icon.</summary>
public sealed class RegionUnlockWidget : BaseWidget
{
    public Image? _icon;

    public IRegionUnlockUIModel? Model { get; private set; }

    public void SetData(IRegionUnlockUIModel model)
    {
        Model = model;
        if (_icon != null)
        {
            UiKit.Named(_icon, model.Icon, slice: false);
        }
    }
}
