namespace Duskwold.Modules.Purchases.Domain;

/// <summary>
/// A server call made under the waiting popup: the popup shows, the call starts once it is up, and the popup has
/// closed before either outcome runs. A failure without its own handler shows the connection error with its code.
/// A cancelled token (the game restarting) ends the flow where it stands: no call once the popup is up, no outcome
/// once it has closed.
/// </summary>
public static class WaitingCalls
{
    /// <summary>Runs <paramref name="call"/> (given its success and failure continuations) under the waiting popup.</summary>
    public static void UnderWaiting(this IPurchasePopups popups, Action<Action, Action<int>> call, Action succeeded, Action<int>? failed = null,
        CancellationToken cancellation = default) =>
        popups.ShowWaiting(() =>
        {
            if (cancellation.IsCancellationRequested)
            {
                return;
            }
            call(() => popups.HideWaiting(Unless(cancellation, succeeded)),
                code => popups.HideWaiting(Unless(cancellation, () => (failed ?? popups.ShowConnectionError)(code))));
        });

    /// <summary>As <see cref="UnderWaiting(IPurchasePopups, Action{Action, Action{int}}, Action, Action{int}?, CancellationToken)"/>, for a call that answers with a value.</summary>
    public static void UnderWaiting<T>(this IPurchasePopups popups, Action<Action<T>, Action<int>> call, Action<T> succeeded, Action<int>? failed = null,
        CancellationToken cancellation = default)
    {
        T answer = default!;
        popups.UnderWaiting((done, fail) => call(value =>
        {
            answer = value;
            done();
        }, fail), () => succeeded(answer), failed, cancellation);
    }

    private static Action Unless(CancellationToken cancellation, Action then) => () =>
    {
        if (!cancellation.IsCancellationRequested)
        {
            then();
        }
    };
}
