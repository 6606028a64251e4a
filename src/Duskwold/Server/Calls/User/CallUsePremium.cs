using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Spends gems on the server by amount alone.</summary>
public sealed class CallUsePremium : CallSessionAtCreation
{
    [Inject] public UserModel player = null!;

    public CallUsePremium() => command = "User/UsePremium";

    public int amount { set => AddParameter("amount", value); }
}
