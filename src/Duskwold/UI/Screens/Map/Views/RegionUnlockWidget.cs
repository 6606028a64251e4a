/*
 * Keeps the unlock model it was last given and puts that model's icon on its image;
 * PrestigeInfoMenu fills and shows one widget per unlock.
 */
using Duskwold.UI.Screens.VillageProgress.Domain;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Map.Views;

/// <summary>One thing a region unlocks, as its icon.</summary>
public sealed class RegionUnlockWidget : BaseWidget
{
    public Image? Icon { get; set; }

    public IRegionUnlockUIModel? Model { get; private set; }

    public void SetData(IRegionUnlockUIModel model)
    {
        Model = model;
        if (Icon != null)
        {
            UiKit.Named(Icon, model.Icon, slice: false);
        }
    }
}
