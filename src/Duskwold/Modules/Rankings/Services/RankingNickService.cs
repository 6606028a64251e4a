/*
 * Reads the nick from the injected user record on each access, and sends a rename as a server call
 * whose callbacks report the outcome.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Rankings.Domain;
using Duskwold.Server.Calls;
using Duskwold.Server.Calls.User;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Rankings.Services;

/// <summary>The player's full nick from the user record; "guest" until the player chooses one.</summary>
public sealed class RankingNickService : IRankingNickService
{
    public const string DEFAULT_NICK = "guest";

    [Inject] private UserModel _user = null!;
    [Inject] private CallFactory _calls = null!;

    public string Nick => _user.nick.Value;

    /// <summary>
    /// Case is ignored because UpdateNick sends upper case: "GUEST" still counts as the default
    /// nick, and RankingsService then refuses score uploads.
    /// </summary>
    public bool HasDefaultNick => string.Equals(Nick, DEFAULT_NICK, StringComparison.OrdinalIgnoreCase);

    public void UpdateNick(string newNick, Action? onUpdateOK, Action? onUpdateFail)
    {
        if (_calls.Create<CallUpdateNick>() is not { } call)
        {
            onUpdateFail?.Invoke();
            return;
        }
        call.SetNick(newNick.Trim().ToUpperInvariant());
        call.Call(_ => onUpdateOK?.Invoke(), _ => onUpdateFail?.Invoke());
    }
}
