using Duskwold.Framework.Pools.Mvc;

namespace Duskwold.Server.Model;

/// <summary>The view over the player's record; it only keeps the model it shows.</summary>
public class UserView : View<UserModel>
{
    protected override void Show(UserModel? model)
    {
    }
}
