using Duskwold.Engine.Injection;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Server.Session;

namespace Duskwold.Modules.Avatars.Services;

/// <summary>The choice goes to the server ("User/ChangeAvatar"), whose reply updates the user record; a failure changes
/// nothing here, so the choice stays on this device.</summary>
public sealed class AvatarRemoteService : IAvatarRemoteService
{
    [Inject] private CallUserController _users = null!;

    public void UpdateAvatarInRemote(string id) => _users.ChangeAvatar(id, null, null);
}
