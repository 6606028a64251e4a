using Duskwold.Engine;

namespace Duskwold.Framework.Kernel;

/// <summary>
/// The cancellation of the game's asynchronous flows. Read <see cref="Token"/> at the start of a flow: a restart
/// and the app's quit cancel the current source and put a fresh one in its place. Flows start, and restarts and
/// the quit happen, on the thread that runs the engine, so each engine thread keeps its own source: one app's quit
/// never cancels the flows of another app running in the same process.
/// </summary>
public static class GameCancellationTokenSource
{
    [ThreadStatic] private static CancellationTokenSource? _source;
    [ThreadStatic] private static AppLifecycle? _hooked;

    public static CancellationToken Token => Current.Token;

    private static CancellationTokenSource Current => _source ??= new CancellationTokenSource();

    public static void Cancel()
    {
        // The retired source is not disposed: flows still holding its token may register on it after the cancel.
        var retired = Current;
        _source = new CancellationTokenSource();
        retired.Cancel();
    }

    /// <summary>Hooks the quit of the app once; an earlier hook is removed first.</summary>
    public static void RunOnStart(AppLifecycle application)
    {
        if (_hooked != null)
        {
            _hooked.Quitting -= Cancel;
        }

        application.Quitting += Cancel;
        _hooked = application;
    }
}
