/*
 * Called last by AvatarService, once the user record holds the new id.
 */
namespace Duskwold.Modules.Avatars.Domain;

public interface IAvatarEventsListener
{
    void OnAvatarSet(string id);
}
