using Duskwold.Modules.Videos.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Videos.Services;

/// <summary>A screen's listener as the videos module hears it: a finished video is a watched one.</summary>
public sealed class VideoEventsUIListenerProxy(IUIVideoEventsListener listener) : IVideoEventsListener
{
    public void OnVideoFinished() => listener.OnVideoWatched();

    public void OnVideoCanceled() => listener.OnVideoCanceled();
}
