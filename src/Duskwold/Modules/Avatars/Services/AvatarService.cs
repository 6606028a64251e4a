using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Avatars.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Avatars.Services;

/// <summary>
/// The chosen avatar is the user record's "avatar_character". An id that is not configured (an old save, a server
/// that took it) shows as "defaultAvatar" rather than as nothing, so no screen is left without a portrait.
/// </summary>
public sealed class AvatarService : IAvatarService
{
    [Inject] private UserModel _userModel = null!;
    [Inject] private IAvatarRemoteService _remoteService = null!;
    [Inject] private IAvatarEventsListener _eventsListener = null!;
    [Inject] private IAvatarRepository _avatarRepository = null!;
    [Inject] private IAvatarUnlockService _unlockService = null!;
    [Inject] private IRandom _random = null!;

    public bool HasAvatar => !string.IsNullOrEmpty(_userModel.avatar_character) && _userModel.avatar_character != AvatarConstants.DEFAULT_AVATAR_ID;

    public IAvatarStaticModel? CurrentAvatar =>
        (HasAvatar ? _avatarRepository.Find(_userModel.avatar_character) : null) ?? _avatarRepository.Find(AvatarConstants.DEFAULT_AVATAR_ID);

    public IEnumerable<IAvatarStaticModel> Avatars => _avatarRepository.Avatars.Where(a => a.Id != AvatarConstants.DEFAULT_AVATAR_ID);

    public IEnumerable<IAvatarStaticModel> UnlockedAvatars => Avatars.Where(a => a.Initial || _unlockService.IsUnlocked(a.Id));

    public void UpdateAvatar(string id)
    {
        _userModel.avatar_character = id;
        _remoteService.UpdateAvatarInRemote(id);
        _eventsListener.OnAvatarSet(id);
    }

    public string? GetRandomAvatar()
    {
        var avatars = Avatars.ToList();
        return avatars.Count == 0 ? null : avatars[_random.Range(0, avatars.Count)].Id;
    }
}
