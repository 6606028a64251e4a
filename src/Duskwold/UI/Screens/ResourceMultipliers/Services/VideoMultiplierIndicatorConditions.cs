using Duskwold.UI.Shell.Kit;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The multipliers button's notice: the video boost is not running and one can be started now (a video is
/// ready, or no-ads is owned).</summary>
public sealed class VideoMultiplierIndicatorConditions : NoticeIndicatorConditions<VideoMultiplierNotice>
{
    protected override bool IsDue(VideoMultiplierNotice notice) => notice.CanStart();
}
