using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Spends a named premium currency on the server; the amount travels as decimal text.</summary>
public sealed class CallUsePremiumName : CallSessionAtCreation
{
    public const int ERROR_NOT_ENOUGH_RESOURCES = 20000;
    public const int NOT_A_PREMIUM_RESOURCE = 20001;

    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallUsePremiumName() => command = "User/UsePremiumName";

    public string Currency { set => AddParameter("currency", value); }

    public int Amount { set => AddParameter("amount", value.ToString(CultureInfo.InvariantCulture)); }
}
