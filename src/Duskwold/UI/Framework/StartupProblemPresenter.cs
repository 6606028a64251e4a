using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Bus;
using Duskwold.Framework.Shared;
using Duskwold.Rules.Protocol;
using Duskwold.Server.Save;
using Duskwold.Server.Session;
using Duskwold.Framework.Kernel.Scenes;
using Duskwold.Framework.Kernel.Tasks;

namespace Duskwold.UI.Framework;

/// <summary>
/// Tells the player on the loading screen why the start-up is held up and offers the retry: a failed login (with
/// its code, and when the login tries again by itself) and a newer server copy of the game that could not be read.
/// A login that then succeeds takes the message away. The login-error popup, once built, shows over it. It also tells
/// the player, once, when the server had lost the player's records and made the account again. A start-up task that
/// fails (a save from a newer game, say) is told too: the splash's error popup goes with the start-up scene, and
/// without this a failure in the game scene's load left the player before a loading bar that never moved.
/// </summary>
public sealed class StartupProblemPresenter : IInitializable, IDisposable
{
    [Inject] private IMessageBusGlobalSubscriber _bus = null!;
    [Inject] private ILoadingScreen _screen = null!;
    private readonly Subscriptions _subscriptions = new();

    private bool _accountRemade;

    public void Initialize()
    {
        _subscriptions.SubscribeToGlobalBus<LoginErrorEvent>(_bus, OnLoginError);
        _subscriptions.SubscribeToGlobalBus<LoginOkEvent>(_bus, OnLoginOk);
        _subscriptions.SubscribeToGlobalBus<SaveCopyUnreadableEvent>(_bus, OnSaveCopyUnreadable);
        _subscriptions.SubscribeToGlobalBus<AccountRemadeEvent>(_bus, OnAccountRemade);
        // Tasks publish their failures on the plain bus.
        _subscriptions.Subscribe<TaskErrorEvent>(_bus, OnTaskError);
    }

    public void Dispose()
    {
        _subscriptions.Clear();
    }

    /// <summary>What the player is told when the server made the account again.</summary>
    public const string AccountRemadeNotice =
        "The game's records on this computer were damaged or missing and have been made again. Your village is as you last saved it, "
        + "but the gems you held are lost: only those records kept them.";

    /// <summary>The player's sentence for a failed login.</summary>
    public static string Describe(LoginErrorEvent failure)
    {
        var what = failure.errorCode switch
        {
            ErrorCodes.ConnectionError => "The game server cannot be reached",
            ErrorCodes.ProxyError => "The server answered with a web page instead of the game",
            ErrorCodes.ErrorDownloadingGameData => "The game data could not be downloaded",
            ErrorCodes.UnableToLoadUser => "The server does not know this player",
            ErrorCodes.ClientVersionRequireUpdate => "This version of the game is too old; please update it",
            ErrorCodes.ServerUnderMaintenance => "The game server is under maintenance",
            _ => "The login failed",
        };
        var text = string.Create(CultureInfo.InvariantCulture, $"{what} (code {failure.errorCode}).");
        return failure.NextTryInSeconds is { } seconds
            ? text + string.Create(CultureInfo.InvariantCulture, $" Trying again in {seconds:0} s.")
            : text;
    }

    private void OnLoginError(IMessageBusEvent message)
    {
        var failure = (LoginErrorEvent)message;
        _screen.ShowProblem(Describe(failure), failure.Retry);
    }

    private void OnLoginOk(IMessageBusEvent _)
    {
        _screen.ClearProblem();
        // Told once the player is in again on the account made anew, over the screen the start-up has set up by then.
        if (!_accountRemade)
            return;
        _accountRemade = false;
        _screen.ShowNotice(AccountRemadeNotice);
    }

    private void OnSaveCopyUnreadable(IMessageBusEvent message)
    {
        var unreadable = (SaveCopyUnreadableEvent)message;
        _screen.ShowProblem(string.Create(CultureInfo.InvariantCulture,
            $"The newer copy of your game on the server could not be read; the game waits for it. Trying again in {unreadable.NextTryInSeconds:0} s."),
            unreadable.Retry);
    }

    /// <summary>The player's sentence for a failed start-up task: the failure's own words and the task, without
    /// the stack trace the event carries for the logs.</summary>
    public static string Describe(TaskErrorEvent failure)
    {
        var reason = failure.ErrorMessage;
        var stack = reason.IndexOf(TaskErrorEvent.StackTraceSeparator, StringComparison.Ordinal);
        if (stack >= 0)
            reason = reason[..stack];
        if (reason.StartsWith(TaskErrorEvent.MessagePrefix, StringComparison.Ordinal))
            reason = reason[TaskErrorEvent.MessagePrefix.Length..];
        return "The game could not start: " + reason.TrimEnd('.') + " (" + failure.TaskName + ").";
    }

    private void OnTaskError(IMessageBusEvent message) => _screen.ShowProblem(Describe((TaskErrorEvent)message), null);

    private void OnAccountRemade(IMessageBusEvent _) => _accountRemade = true;
}
