using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Screens.Vips.Services;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>The popup's picture of the chosen reward, one kind per VIP.</summary>
public abstract class BaseVipWidget : BaseWidget
{
    [Inject] private IVipsUIModelsService? _models = null;

    public IVipsUIModelsService? Models
    {
        get => _models;
        set => _models = value;
    }

    public abstract void SetData(IBaseVipUIModel baseModel, int rewardIndex);
}
