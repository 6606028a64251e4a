namespace Duskwold.UI.Screens.Friends.Services;

public interface IAvatarUIService
{
    /// <summary>Stores the avatar, sends it to the server and tells the screens that show it.</summary>
    void UpdateAvatar(string newAvatarId);
}
