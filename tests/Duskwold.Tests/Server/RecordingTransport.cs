using System.Collections.Concurrent;

namespace Duskwold.Tests.Server;

/// <summary>
/// The real HTTP client with a log of every request, and the power to cut off the requests a test names, as if
/// the server could not be reached for them.
/// </summary>
public sealed class RecordingTransport(Func<HttpRequestMessage, bool>? unreachable = null) : DelegatingHandler(new SocketsHttpHandler())
{
    private readonly ConcurrentQueue<string> _requests = new();

    /// <summary>"GET path" or "POST path" for each request, in order.</summary>
    public IReadOnlyList<string> Requests => _requests.ToList();

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        _requests.Enqueue(request.Method + " " + request.RequestUri!.AbsolutePath);
        if (unreachable?.Invoke(request) == true)
            throw new HttpRequestException("connection refused");
        return base.SendAsync(request, cancellationToken);
    }
}
