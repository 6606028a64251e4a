/*
 * Sends a chosen avatar to the server without returning any outcome to the caller.
 */
namespace Duskwold.Modules.Avatars.Domain;

public interface IAvatarRemoteService
{
    void UpdateAvatarInRemote(string id);
}
