using Duskwold.Engine;
using Duskwold.Framework.Shared;

namespace Duskwold.Framework.Kernel.Restart;

/// <summary>
/// The cancellation of one game's asynchronous flows. Read <see cref="Token"/> at the start of a flow: a restart
/// and the app's quit cancel the current source and put a fresh one in its place. Each game has its own, bound
/// app-wide by the kernel, so one app's quit never cancels the flows of another app in the same process.
/// </summary>
public sealed class GameCancellationTokenSource : IDisposable
{
    private readonly Subscriptions _quitting = new();
    private CancellationTokenSource _source = new();

    /// <summary>Cancels the flows when the app quits.</summary>
    public GameCancellationTokenSource(AppLifecycle application)
    {
        _quitting.On(() => application.Quitting += Cancel, () => application.Quitting -= Cancel);
    }

    public CancellationToken Token => _source.Token;

    public void Cancel()
    {
        // The retired source is not disposed: flows still holding its token may register on it after the cancel.
        var retired = _source;
        _source = new CancellationTokenSource();
        retired.Cancel();
    }

    public void Dispose() => _quitting.Clear();
}
