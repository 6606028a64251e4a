using Duskwold.Engine.Injection;
using Duskwold.Framework;

namespace Duskwold.Server.Session;

/// <summary>Text downloads for the bundle and the static store; tries follow each other at once.</summary>
public class GenericDownloader : IGenericDownloader, IDisposable
{
    [Inject] private HttpClient _httpClient = null!;

    private CancellationTokenSource _stop = new();

    public void InitEngine()
    {
    }

    public void StopEngine()
    {
        _stop.Cancel();
        _stop.Dispose();
        _stop = new CancellationTokenSource();
    }

    public void Dispose() => _stop.Dispose();

    public void DownloadText(string url, int retries, float seconds, Action<string>? onOk, Action<int>? onFail)
    {
        if (retries > 0)
            _ = Download(url, retries, onOk, onFail, _stop.Token);
    }

    private async Task Download(string url, int retries, Action<string>? onOk, Action<int>? onFail, CancellationToken stopped)
    {
        var status = 0;
        for (var attempt = 1; attempt <= retries; attempt++)
        {
            try
            {
                using var answer = await _httpClient.GetAsync(url, stopped);
                status = (int)answer.StatusCode;
                if (answer.IsSuccessStatusCode)
                {
                    var text = await answer.Content.ReadAsStringAsync(stopped);
                    onOk?.Invoke(text);
                    return;
                }
            }
            catch (Exception) when (stopped.IsCancellationRequested)
            {
                return;
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
            {
                status = 0;
            }
        }
        FrameworkLog.Error(string.Format("ERROR DOWNLOADING {0} after {1} attempts", url, retries));
        onFail?.Invoke(status);
    }
}
