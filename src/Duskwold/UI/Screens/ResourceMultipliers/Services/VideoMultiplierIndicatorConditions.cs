using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Shell.Ports;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The multipliers button's notice: the video boost is not running and one can be started now (a video is
/// ready, or no-ads is owned).</summary>
public sealed class VideoMultiplierIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject(Optional = true)] private IMainMenuNotices? _notices = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() => _notices?.VideoMultiplierCanStart() ?? false;
}
