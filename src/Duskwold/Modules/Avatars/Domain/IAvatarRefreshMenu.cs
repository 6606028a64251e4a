namespace Duskwold.Modules.Avatars.Domain;

/// <summary>An open screen that shows the player's avatar (the HUD header, the friends screen).</summary>
public interface IAvatarRefreshMenu
{
    void OnAvatarSet(string avatarId);
}
