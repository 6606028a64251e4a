namespace Duskwold.Modules.Artifacts.Domain;

/// <summary>How the weekly event's record writes and restores its artifacts (only for the same event).</summary>
public interface IArtifactsPersistenceService
{
    ArtifactsPersistentModel Save();

    void Load(ArtifactsPersistentModel? record);
}
