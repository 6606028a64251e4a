using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>
/// The shop button's notice: the new shop's free chest is open to the player and waits to be taken, or the witch's
/// card shop holds cards the player has not looked at since they came.
/// </summary>
public sealed class ShopIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _notices != null && (_notices.FreeChestWaits() || _notices.NewArcanaOffers());
}
