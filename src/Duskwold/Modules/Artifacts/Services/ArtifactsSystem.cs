using Duskwold.Framework;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Artifacts.Services;

/// <summary>The artifacts of the "artifacts" table, in table order, all locked at every start.</summary>
public sealed class ArtifactsSystem(DuskwoldGameStaticModel configuration) : IArtifactsSystem, IArtifactsPersistenceService, IArtifactsGameService
{
    private List<ArtifactController> _artifacts = [];

    public IReadOnlyList<IArtifactController> Artifacts => _artifacts;

    public void Initialize() => _artifacts = (configuration.artifacts?.Values ?? Enumerable.Empty<Duskwold.Server.Configuration.ArtifactGameStaticModel>())
        .Select(row => new ArtifactController(new ArtifactStaticModel(row.id, row.localization, row.bonus_id, row.icon, row.icon_big, row.combat_skill_id)))
        .ToList();

    public void Dispose() => _artifacts = [];

    public IArtifactController? Find(string id)
    {
        var artifact = _artifacts.Find(a => a.StaticModel.Id == id);
        if (artifact == null)
        {
            FrameworkLog.Error("#ARTIFACTS# Cannot find artifact with id " + id);
        }
        return artifact;
    }

    public void UnlockArtifact(string id)
    {
        if (Find(id) is ArtifactController artifact)
        {
            artifact.IsUnlocked = true;
        }
    }

    public bool IsUnlocked(string id) => Find(id)?.IsUnlocked ?? false;

    public ArtifactsPersistentModel Save() => new()
    {
        models = _artifacts.Select(a => new ArtifactPersistentModel { id = a.StaticModel.Id, isUnlocked = a.IsUnlocked }).ToList(),
    };

    public void Load(ArtifactsPersistentModel? record)
    {
        foreach (var artifact in _artifacts)
        {
            if (record?.models?.FirstOrDefault(m => m?.id == artifact.StaticModel.Id) is { } entry)
            {
                artifact.IsUnlocked = entry.isUnlocked;
            }
        }
    }
}
