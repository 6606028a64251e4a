/*
 * Hears how a video asked for through WatchVideo ended, on the desktop before that call returns.
 */
namespace Duskwold.UI.Framework.Game.Ports;

public interface IUIVideoEventsListener
{
    void OnVideoCanceled();

    void OnVideoError();

    void OnVideoWatched();
}
