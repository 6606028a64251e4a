using Duskwold.Engine.Injection;
using Duskwold.Framework;

namespace Duskwold.Server.Session;

/// <summary>Text downloads for the bundle and the static store; tries follow each other at once.</summary>
public class GenericDownloader : IGenericDownloader, IDisposable
{
    [Inject] private HttpClient _httpClient = null!;

    private readonly CancellationTokenSource _stop = new();

    /// <summary>Downloads still running stop without a callback: whoever asked for them goes with the connection.</summary>
    public void Dispose()
    {
        if (_stop.IsCancellationRequested)
            return;
        _stop.Cancel();
        _stop.Dispose();
    }

    /// <summary>Every download ends in exactly one callback (unless the downloader is stopped): the text, or the
    /// last HTTP status (0 when no answer came, the address could not be used or no try was asked for).</summary>
    public void DownloadText(string url, int retries, float seconds, Action<string>? onOk, Action<int>? onFail) =>
        _ = Download(url, retries, onOk, onFail, _stop.Token);

    private async Task Download(string url, int retries, Action<string>? onOk, Action<int>? onFail, CancellationToken stopped)
    {
        var status = 0;
        var made = 0;
        string? reason = retries < 1 ? "no try was asked for" : null;
        while (made < retries)
        {
            made++;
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
                reason = "HTTP status " + status;
            }
            catch (Exception) when (stopped.IsCancellationRequested)
            {
                return;
            }
            catch (Exception exception) when (exception is HttpRequestException or TaskCanceledException)
            {
                status = 0;
                reason = exception.Message;
            }
            catch (Exception exception) when (exception is InvalidOperationException or UriFormatException or NotSupportedException or ArgumentException)
            {
                // An address that cannot be requested at all (relative, another scheme) will not work on a retry.
                status = 0;
                reason = exception.Message;
                break;
            }
        }
        FrameworkLog.Error(string.Format("ERROR DOWNLOADING {0} after {1} attempts: {2}", url, made, reason));
        onFail?.Invoke(status);
    }
}
