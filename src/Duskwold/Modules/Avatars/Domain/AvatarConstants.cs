namespace Duskwold.Modules.Avatars.Domain;

public static class AvatarConstants
{
    /// <summary>The avatar of a player who has not chosen one, and the one shown for an id that is not configured.</summary>
    public const string DEFAULT_AVATAR_ID = "defaultAvatar";
}
