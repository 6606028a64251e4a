using Duskwold.Server.Model;

namespace Duskwold.Server.Entities;

/// <summary>The user's amounts as the entity services read and write them: 0 for a resource the user model does
/// not hold, and writes to such a resource are ignored (the server's reply brings the ids it knows).</summary>
public static class UserResources
{
    public static int GetResourceAmount(this UserModel user, string resource) =>
        user.resources.TryGetValue(resource, out var amount) ? amount.Value : 0;

    public static void SetResourceAmount(this UserModel user, string resource, int value)
    {
        if (user.resources.TryGetValue(resource, out var amount))
            amount.Value = value;
    }
}
