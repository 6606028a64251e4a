using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.Hud.Indicators;

/// <summary>The castle button's notice: the castle has its tithe to give.</summary>
public sealed class CastleIndicatorConditions : NoticeIndicatorConditions<CastleNotice>
{
    protected override bool IsDue(CastleNotice notice) => notice.HasTitheToGive();
}
