namespace Duskwold.Server.Save;

/// <summary>The save controller's callbacks. The "S3" pair belongs to the static file store, the "Remote" load pair
/// to the "/Save/LoadData" call.</summary>
public interface ISaveEventListener
{
    void OnLocalSaveSuccess();

    void OnLocalLoadSuccess(string text);

    void OnLocalSaveError(string error);

    /// <summary>The document could not be written as text: neither file was touched.</summary>
    void OnSaveTextError(Exception error);

    void OnLocalLoadError(string error);

    void OnRemoteSaveSuccess();

    void OnRemoteLoadSuccess(string text);

    void OnRemoteSaveError(string error);

    void OnRemoteLoadError(string error);

    void OnS3LoadSuccess(string text);

    void OnS3LoadError(string error);
}
