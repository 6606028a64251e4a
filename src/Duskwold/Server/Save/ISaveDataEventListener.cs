/*
 * Tells the caller of a load or save how it ended.
 */
namespace Duskwold.Server.Save;

public interface ISaveDataEventListener
{
    void OnSaveDataLoadFinished(GamePersistentModelBase document);

    void OnSaveDataLoadFailed();

    void OnSaveDataSaveFinished();

    void OnSaveDataSaveFailed();
}
