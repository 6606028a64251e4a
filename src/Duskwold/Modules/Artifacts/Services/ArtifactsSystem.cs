/*
 * Builds the artifact list from configuration in Initialize, then lets Load put saved flags on it
 * and Save write them out. Initialize must come before Load, because Load only touches artifacts
 * already in the list. Lookups by id go through Find, which logs an unknown id, and Save hands
 * back its previous record while nothing has changed.
 */
using Duskwold.Framework;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Server.Model;

namespace Duskwold.Modules.Artifacts.Services;

/// <summary>The artifacts of the "artifacts" table, in table order, all locked at every start.</summary>
public sealed class ArtifactsSystem(DuskwoldGameStaticModel configuration) : IArtifactsSystem, IArtifactsPersistenceService, IArtifactsGameService
{
    private List<ArtifactController> _artifacts = [];

    public IReadOnlyList<IArtifactController> Artifacts => _artifacts;

    /// <summary>
    /// A missing table gives an empty list. The controllers are new objects, so references held
    /// from before a second call no longer belong to the list.
    /// </summary>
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
        // Matching the concrete class gives access to the setter; an unknown id is logged by Find
        // and changes nothing.
        if (Find(id) is ArtifactController artifact)
        {
            artifact.IsUnlocked = true;
        }
    }

    /// <summary>
    /// An unknown id counts as locked, but still logs an error through Find.
    /// </summary>
    public bool IsUnlocked(string id) => Find(id)?.IsUnlocked ?? false;

    /// <summary>Every artifact's flag: the last record while it holds them as they stand (anyone holding an artifact may
    /// set its flag, so the record is compared with them).</summary>
    public ArtifactsPersistentModel Save() => _saved is { } saved && SavesAs(saved) ? saved : _saved = new()
    {
        models = _artifacts.Select(a => new ArtifactPersistentModel { id = a.StaticModel.Id, isUnlocked = a.IsUnlocked }).ToList(),
    };

    private ArtifactsPersistentModel? _saved;

    /// <summary>
    /// Compares by position, ids included: with A unlocked and B locked, a record of A true, B
    /// false matches, while one of A false, B false makes Save build a new record.
    /// </summary>
    private bool SavesAs(ArtifactsPersistentModel saved)
    {
        if (saved.models.Count != _artifacts.Count)
        {
            return false;
        }
        for (var i = 0; i < _artifacts.Count; i++)
        {
            if (saved.models[i].id != _artifacts[i].StaticModel.Id || saved.models[i].isUnlocked != _artifacts[i].IsUnlocked)
            {
                return false;
            }
        }
        return true;
    }

    public void Load(ArtifactsPersistentModel? record)
    {
        foreach (var artifact in _artifacts)
        {
            // Artifacts absent from the record keep their current flag, ids unknown to the
            // configuration are ignored, and the first of duplicate entries wins.
            if (record?.models?.FirstOrDefault(m => m?.id == artifact.StaticModel.Id) is { } entry)
            {
                artifact.IsUnlocked = entry.isUnlocked;
            }
        }
    }
}
