namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

public interface IUIVideoEventsListener
{
    void OnVideoCanceled();

    void OnVideoError();

    void OnVideoWatched();
}
