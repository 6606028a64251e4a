/*
 * Sends an amount to User/UsePremium as an integer parameter without naming a currency; the
 * write-only property stores it without range checks.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Spends gems on the server by amount alone.</summary>
public sealed class CallUsePremium : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallUsePremium() => command = "User/UsePremium";

    public int amount { set => AddParameter("amount", value); }
}
