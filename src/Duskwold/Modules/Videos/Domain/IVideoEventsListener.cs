namespace Duskwold.Modules.Videos.Domain;

/// <summary>How a requested rewarded video ended for the one who asked.</summary>
public interface IVideoEventsListener
{
    /// <summary>Watched: the caller grants its reward.</summary>
    void OnVideoFinished();

    void OnVideoCanceled();
}
