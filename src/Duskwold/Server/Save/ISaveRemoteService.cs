namespace Duskwold.Server.Save;

/// <summary>Sends the server copy and fetches it back, from the static file store or with a server call.</summary>
public interface ISaveRemoteService
{
    void Save(string dataName, string content, Action onSuccess, Action<string> onError);

    void LoadServerCall(string dataName, Action<string> onSuccess, Action<string> onError);

    void LoadWebRequest(string dataName, Action<string> onSuccess, Action<string> onError);
}
