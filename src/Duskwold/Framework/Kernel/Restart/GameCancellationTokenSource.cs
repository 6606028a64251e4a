using Duskwold.Engine;

namespace Duskwold.Framework.Kernel;

/// <summary>
/// The process-wide cancellation of the game's asynchronous flows. Read <see cref="Token"/> at the start of a flow:
/// a restart and the app's quit cancel the current source and put a fresh one in its place.
/// </summary>
public static class GameCancellationTokenSource
{
    private static CancellationTokenSource _source = new();
    private static AppLifecycle? _hooked;

    public static CancellationToken Token => _source.Token;

    public static void Cancel()
    {
        // The retired source is not disposed: flows still holding its token may register on it after the cancel.
        var retired = _source;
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
