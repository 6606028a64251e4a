using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Widgets.Common;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The multipliers button's notice: the video boost is not running and one can be started now (a video is
/// ready, or no-ads is owned).</summary>
public sealed class VideoMultiplierIndicatorConditions : SceneComponent, IIndicatorConditions
{
    [Inject(Optional = true)] private IVideoMultiplierService? _multiplier = null;
    [Inject(Optional = true)] private IUIVideosService? _videos = null;

    public void Initialize()
    {
    }

    public void Dispose()
    {
    }

    public bool HasSomethingNew() => false;

    public bool HasSomethingToNotice() =>
        _multiplier is { IsMultiplierActive: false } && _videos is { } videos && (videos.HasNoAds || videos.HasVideo);
}
