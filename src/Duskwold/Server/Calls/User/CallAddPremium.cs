using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Asks the server to grant a premium currency; the reply's user record carries the new amount.</summary>
public sealed class CallAddPremium : CallSessionAtCreation
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallAddPremium() => command = "User/AddPremium";

    public string Currency { set => AddParameter("currency", value); }

    public int Amount { set => AddParameter("amount", value); }
}
