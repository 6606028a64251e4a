using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The mine button's notice: the mine is open and the village has made all the pickaxes it makes by itself.</summary>
public sealed class MineIndicatorConditions : NoticeIndicatorConditions<MineNotice>
{
    public const string Pickaxe = "pickaxe";

    protected override bool IsDue(MineNotice notice) => notice.HasAllItsPickaxes();
}
