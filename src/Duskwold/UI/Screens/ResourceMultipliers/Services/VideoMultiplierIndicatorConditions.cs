using Duskwold.UI.Shell.Kit;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The multipliers button's notice: the video boost is not running and one can be started now (a video is
/// ready, or no-ads is owned).</summary>
public sealed class VideoMultiplierIndicatorConditions : NoticeIndicatorConditions
{
    protected override bool HasSomethingToNotice(IMainMenuNotices notices) => notices.VideoMultiplierCanStart();
}
