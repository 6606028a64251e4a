/*
 * Hands the chosen avatar id straight to the avatar service, adding no check and returning no
 * result.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.Avatars.Domain;

namespace Duskwold.UI.Screens.Friends.Services;

public sealed class AvatarUIService : IAvatarUIService
{
    [Inject] private IAvatarService _avatars = null!;

    public void UpdateAvatar(string newAvatarId) => _avatars.UpdateAvatar(newAvatarId);
}
