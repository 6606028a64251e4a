namespace Duskwold.Modules.Artifacts.Domain;

/// <summary>The weekly event's artifacts, each locked or unlocked; a new event starts with all locked.</summary>
public interface IArtifactsSystem
{
    IReadOnlyList<IArtifactController> Artifacts { get; }

    IArtifactController? Find(string id);

    void UnlockArtifact(string id);

    bool IsUnlocked(string id);
}
