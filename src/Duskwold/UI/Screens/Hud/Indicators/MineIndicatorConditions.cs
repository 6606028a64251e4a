using Duskwold.UI.Shell.Kit;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The mine button's notice: the mine is open and the village has made all the pickaxes it makes by itself.</summary>
public sealed class MineIndicatorConditions : NoticeIndicatorConditions
{
    public const string Pickaxe = "pickaxe";

    protected override bool HasSomethingToNotice(IMainMenuNotices notices) => notices.MineHasAllItsPickaxes();
}
