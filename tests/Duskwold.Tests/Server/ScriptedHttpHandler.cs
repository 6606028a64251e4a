using System.Collections.Concurrent;
using System.Net;

namespace Duskwold.Tests.Server;

/// <summary>
/// An HTTP transport whose answers a test scripts in order. A request with no scripted answer left fails as a
/// network error, the way an unreachable server does. Every request is recorded with its form body.
/// </summary>
public sealed class ScriptedHttpHandler : HttpMessageHandler
{
    private readonly ConcurrentQueue<Func<HttpRequestMessage, HttpResponseMessage>> _answers = new();
    private readonly ConcurrentQueue<RecordedRequest> _requests = new();

    public sealed record RecordedRequest(HttpMethod Method, string Url, string Body);

    public IReadOnlyList<RecordedRequest> Requests => _requests.ToList();

    /// <summary>Answers the next request with this body and status.</summary>
    public ScriptedHttpHandler Reply(string body, HttpStatusCode status = HttpStatusCode.OK)
    {
        _answers.Enqueue(_ => new HttpResponseMessage(status) { Content = new StringContent(body) });
        return this;
    }

    /// <summary>The next request gets no answer at all.</summary>
    public ScriptedHttpHandler Unreachable()
    {
        _answers.Enqueue(_ => throw new HttpRequestException("connection refused"));
        return this;
    }

    /// <summary>The next request takes longer than the client waits: the client gives up on it.</summary>
    public ScriptedHttpHandler TimesOut()
    {
        _answers.Enqueue(_ => throw new TaskCanceledException("the request timed out", new TimeoutException()));
        return this;
    }

    /// <summary>The next request waits until <paramref name="release"/> is set, then answers with <paramref name="body"/>.</summary>
    public ScriptedHttpHandler ReplyWhen(ManualResetEventSlim release, string body)
    {
        _answers.Enqueue(_ =>
        {
            release.Wait(TimeSpan.FromSeconds(10));
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = new StringContent(body) };
        });
        return this;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var body = request.Content == null ? "" : await request.Content.ReadAsStringAsync(cancellationToken).ConfigureAwait(false);
        _requests.Enqueue(new RecordedRequest(request.Method, request.RequestUri!.ToString(), body));
        if (!_answers.TryDequeue(out var answer))
            throw new HttpRequestException("connection refused");
        return await Task.Run(() => answer(request), cancellationToken).ConfigureAwait(false);
    }
}
