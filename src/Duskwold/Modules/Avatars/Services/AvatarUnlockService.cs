using Duskwold.Modules.Avatars.Domain;

namespace Duskwold.Modules.Avatars.Services;

/// <summary>Every configured avatar can be chosen.</summary>
public sealed class AvatarUnlockService : IAvatarUnlockService
{
    public bool IsUnlocked(string id) => true;
}
