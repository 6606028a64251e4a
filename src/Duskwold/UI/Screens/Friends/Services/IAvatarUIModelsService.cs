namespace Duskwold.UI.Screens.Friends.Services;

public interface IAvatarUIModelsService
{
    IAvatarUIModel GetCurrentAvatar();

    /// <summary>The id of the avatar the player shows, read anew (no model made).</summary>
    string CurrentAvatarId { get; }

    /// <summary>New models on each enumeration, in the avatars' order.</summary>
    IEnumerable<IAvatarUIModel> GetUnlockedAvatars();
}
