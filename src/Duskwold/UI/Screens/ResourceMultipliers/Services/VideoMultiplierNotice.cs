/*
 * Answers from two optional services whether the video multiplier could be started right now;
 * VideoMultiplierIndicatorConditions uses the answer to decide whether its notice is due.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.VideoMultiplier.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.ResourceMultipliers.Services;

/// <summary>The multipliers button's question.</summary>
public sealed class VideoMultiplierNotice
{
    [Inject(Optional = true)] private IVideoMultiplierService? _multiplier = null;
    [Inject(Optional = true)] private IUIVideosService? _videos = null;

    /// <summary>
    /// A missing service gives false, because neither pattern matches null. Owning no-ads stands in
    /// for a ready video.
    /// </summary>
    public bool CanStart() =>
        _multiplier is { IsMultiplierActive: false } && _videos is { } videos && (videos.HasNoAds || videos.HasVideo);
}
