/*
 * Sends a resource name and an integer amount to User/ConvertResource. The setters do no
 * validation, so a zero or negative amount is stored as given; player exposes the injected user
 * model.
 */
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;

namespace Duskwold.Server.Calls.User;

/// <summary>Buys an amount of a resource with the premium currency.</summary>
public class CallUserConvertResource : CallSessionBinded
{
    [Inject] private UserModel _player = null!;
    public UserModel player => _player;

    public CallUserConvertResource() => command = "User/ConvertResource";

    public void SetResource(string resource) => InsertParameter("resource", resource);
    public void SetAmount(int amount) => InsertParameter("amount", amount);
}
