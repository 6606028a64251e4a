/*
 * Consulted by AvatarService only for avatars that are not Initial.
 */
namespace Duskwold.Modules.Avatars.Domain;

public interface IAvatarUnlockService
{
    bool IsUnlocked(string id);
}
