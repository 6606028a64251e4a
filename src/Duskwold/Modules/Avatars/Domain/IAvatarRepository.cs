namespace Duskwold.Modules.Avatars.Domain;

/// <summary>The configured avatars, "defaultAvatar" included, in table order.</summary>
public interface IAvatarRepository
{
    IEnumerable<IAvatarStaticModel> Avatars { get; }

    IAvatarStaticModel? Find(string id);
}
