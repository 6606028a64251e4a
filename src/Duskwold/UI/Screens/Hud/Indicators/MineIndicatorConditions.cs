using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The mine button's notice: the mine is open and the village has made all the pickaxes it makes by itself.</summary>
public sealed class MineIndicatorConditions : SceneComponent, IIndicatorConditions
{
    public const string Pickaxe = "pickaxe";

    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _notices?.MineHasAllItsPickaxes() ?? false;
}
