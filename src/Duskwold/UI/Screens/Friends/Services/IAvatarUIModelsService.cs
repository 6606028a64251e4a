namespace Duskwold.UI.Screens.Friends.Services;

public interface IAvatarUIModelsService
{
    IAvatarUIModel GetCurrentAvatar();

    /// <summary>New models on each enumeration, in the avatars' order.</summary>
    IEnumerable<IAvatarUIModel> GetUnlockedAvatars();
}
