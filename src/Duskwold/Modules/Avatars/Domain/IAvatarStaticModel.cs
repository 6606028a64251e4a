namespace Duskwold.Modules.Avatars.Domain;

public interface IAvatarStaticModel
{
    string Id { get; }

    /// <summary>Unlocked from the start.</summary>
    bool Initial { get; }
}
