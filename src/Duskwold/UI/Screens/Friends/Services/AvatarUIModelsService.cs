/*
 * Reads the avatar service on every ask and wraps the ids in new models, keeping no copy here.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Avatars.Domain;

namespace Duskwold.UI.Screens.Friends.Services;

public sealed class AvatarUIModelsService : IAvatarUIModelsService
{
    [Inject] private IAvatarService _avatars = null!;

    public IAvatarUIModel GetCurrentAvatar() => new AvatarUIModel(CurrentAvatarId);

    /// <summary>
    /// Without a current avatar the default id is returned, so GetCurrentAvatar still yields a
    /// model.
    /// </summary>
    public string CurrentAvatarId => _avatars.CurrentAvatar?.Id ?? AvatarConstants.DEFAULT_AVATAR_ID;

    public IEnumerable<IAvatarUIModel> GetUnlockedAvatars() => _avatars.UnlockedAvatars.Select(a => (IAvatarUIModel)new AvatarUIModel(a.Id));
}
