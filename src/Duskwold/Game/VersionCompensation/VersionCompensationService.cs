/*
 * Keeps a claim state for each configured version and offers the unclaimed ones in version order.
 * The list comes from the repository, sorted, with every version Unclaimed; Load then lays the
 * saved states over it, and UpdateIneligibleCompensations closes the open gifts of a new player.
 * Save reuses a kept record until it is marked changed, so each method that alters a state must
 * call Changed on it.
 */
using Duskwold.Game.VersionCompensation.Domain;
using Duskwold.Engine.Injection;
using Duskwold.Server.Save;

namespace Duskwold.Game.VersionCompensation;

/// <summary>One gift per released version that the player has not claimed yet, oldest version first.</summary>
public sealed class VersionCompensationService : IVersionCompensationService
{
    [Inject] private IVersionCompensationRepository _repository = null!;
    [Inject] private ICurrentVersionService _currentVersion = null!;
    [Inject] private IVersionNewUserService _newUser = null!;
    [Inject] private ISaveService _saveService = null!;

    private List<VersionCompensationModel>? _models;
    private readonly KeptSaveRecord<VersionCompensationsSaveModel> _record = new();

    public IVersionCompensationModel? CurrentVersion
    {
        get
        {
            var models = Models;
            var (major, minor, patch) = _currentVersion.GetCurrentVersion();
            // Without an exact match the highest configured version stands in: running 0.3.0 with
            // rows 0.1.0 and 0.2.0 gives 0.2.0. With no rows the result is null.
            return models.FirstOrDefault(m => m.IsVersion(major, minor, patch)) ?? models.LastOrDefault();
        }
    }

    /// <summary>Built on first use when the game has not initialised the service yet, so a load and save before
    /// that keep the saved states instead of dropping them.</summary>
    private List<VersionCompensationModel> Models => _models ??= Build();

    public void Initialize()
    {
        // The new list starts with every version Unclaimed, so states loaded earlier are not
        // carried over; a save has to be loaded after this for its states to count.
        _models = Build();
        _record.Changed();
    }

    /// <summary>
    /// Sorting by number puts 0.10.0 after 0.9.0, which sorting by text would not. The list is
    /// materialised because each walk of the repository makes new models, and the states must stay
    /// on one set.
    /// </summary>
    private List<VersionCompensationModel> Build() =>
        _repository.StaticModels
            .OrderBy(s => s.Major).ThenBy(s => s.Minor).ThenBy(s => s.Patch)
            .Select(s => new VersionCompensationModel(s))
            .ToList();

    public void Dispose()
    {
        _record.Changed();
        _models?.Clear();
        // With the field null, a later use builds a fresh list instead of working on the emptied
        // one.
        _models = null;
    }

    public bool TryGetNextApplicableCompensation(out IVersionCompensationModel? compensation)
    {
        // The list is sorted, so the first Unclaimed entry is the oldest open gift. Until it is
        // claimed or closed, repeated calls return the same one.
        compensation = Models.FirstOrDefault(m => m.State == VersionCompensationModel.eState.Unclaimed);
        return compensation != null;
    }

    public void UpdateIneligibleCompensations()
    {
        if (!_newUser.IsNewUser)
            return;
        // Claimed versions keep their state. Only the models change, not the list, so the lazy
        // filter can run during the loop. Unlike Claim, this does not save by itself.
        foreach (var model in Models.Where(m => m.State == VersionCompensationModel.eState.Unclaimed))
            model.State = VersionCompensationModel.eState.Uneligible;
        _record.Changed();
    }

    public void Claim(int major, int minor, int patch)
    {
        var model = Models.FirstOrDefault(m => m.IsVersion(major, minor, patch));
        // The pattern also fails on null, so an unknown version, a second claim or a closed gift
        // changes nothing and triggers no save.
        if (model is not { State: VersionCompensationModel.eState.Unclaimed })
            return;
        model.State = VersionCompensationModel.eState.Claimed;
        // This has to come before the save, which would otherwise write the kept record from
        // before the claim. Granting the gift itself is left to the caller.
        _record.Changed();
        _saveService.Save();
    }

    /// <summary>Every version's state; the record of the last save while none has changed since.</summary>
    public VersionCompensationsSaveModel Save() => _record.Get(Models, static models =>
    {
        var saveModel = new VersionCompensationsSaveModel();
        saveModel.versions.AddRange(models.Select(m => new VersionCompensationSaveModel
        {
            major = m.StaticModel.Major,
            minor = m.StaticModel.Minor,
            patch = m.StaticModel.Patch,
            claimed = m.State == VersionCompensationModel.eState.Claimed,
            eligible = m.State != VersionCompensationModel.eState.Uneligible,
        }));
        return saveModel;
    });

    public void Load(VersionCompensationsSaveModel? saveModel)
    {
        // With nothing saved the current states stay as they are.
        if (saveModel?.versions == null)
            return;
        foreach (var record in saveModel.versions)
        {
            var model = Models.FirstOrDefault(m => m.IsVersion(record.major, record.minor, record.patch));
            // A record whose version is no longer configured is skipped, and the next save, built
            // from the configured versions, leaves it out.
            if (model == null)
                continue;
            // Claimed wins over the other flag: claimed gives Claimed, unclaimed but eligible
            // gives Unclaimed, and neither gives Uneligible.
            model.State = record.claimed ? VersionCompensationModel.eState.Claimed
                : record.eligible ? VersionCompensationModel.eState.Unclaimed
                : VersionCompensationModel.eState.Uneligible;
        }
        _record.Changed();
    }
}
