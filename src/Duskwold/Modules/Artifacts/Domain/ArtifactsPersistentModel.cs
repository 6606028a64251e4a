namespace Duskwold.Modules.Artifacts.Domain;

/// <summary>The "artifacts" field of the weekly event's record: every artifact's flag.</summary>
public class ArtifactsPersistentModel
{
    public List<ArtifactPersistentModel> models = [];
}
