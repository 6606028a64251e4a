namespace Duskwold.Modules.Avatars.Domain;

/// <summary>The player's portrait: which ones there are, which one shows, the change of it, and random ones for made-up players.</summary>
public interface IAvatarService
{
    /// <summary>The player chose an avatar (the record holds neither nothing nor "defaultAvatar").</summary>
    bool HasAvatar { get; }

    /// <summary>The chosen avatar, or "defaultAvatar" when none is chosen or the chosen id is not configured.</summary>
    IAvatarStaticModel? CurrentAvatar { get; }

    /// <summary>Every configured avatar but "defaultAvatar", in table order.</summary>
    IEnumerable<IAvatarStaticModel> Avatars { get; }

    IEnumerable<IAvatarStaticModel> UnlockedAvatars { get; }

    void UpdateAvatar(string id);

    /// <summary>One of <see cref="Avatars"/> at random, or null when there is none.</summary>
    string? GetRandomAvatar();
}
