/*
 * Gives callers one compile-time constant for the default avatar's id.
 */
namespace Duskwold.Framework.Shared.Vocabulary;

/// <summary>Default avatar id.</summary>
public static class AvatarConstants
{
    public const string DEFAULT_AVATAR_ID = "defaultAvatar";
}
