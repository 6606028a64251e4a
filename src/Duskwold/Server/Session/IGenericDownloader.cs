namespace Duskwold.Server.Session;

/// <summary>Downloads texts over HTTP GET with a number of tries.</summary>
public interface IGenericDownloader
{
    /// <summary>
    /// Starts a download and returns at once. <paramref name="onOk"/> gets the text; <paramref name="onFail"/>
    /// the HTTP status of the last try (0 when no answer came). With no tries nothing is requested.
    /// </summary>
    void DownloadText(string url, int retries, float seconds, Action<string>? onOk, Action<int>? onFail);
}
