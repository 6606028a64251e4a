using Duskwold.Engine.Injection;
using Duskwold.Modules.Witch.Domain;
using Duskwold.Modules.Witch.Persistence;

namespace Duskwold.Modules.Witch.Services;

/// <summary>The witch's record with its decks: the system's part first, then the decks'.</summary>
public sealed class WitchPersistenceService : IWitchPersistenceService
{
    [Inject] private IWitchSystem _witch = null!;
    [Inject] private IWitchDecksService _decks = null!;

    public void Load(WitchSaveModel? saveModel)
    {
        if (saveModel == null)
        {
            return;
        }

        _witch.Load(saveModel);
        _decks.Load(saveModel.decks);
    }

    /// <summary>The last record while the decks, the offerings made and the reading pending (none) stand as it holds
    /// them; a pending reading is written anew each save, as it seldom waits.</summary>
    public WitchSaveModel Save()
    {
        var decks = _decks.Save(out var same);
        if (same && _saved is { pendingReading: null } saved && _witch.Reward is null && saved.betsDone == _witch.BetsDone)
        {
            return saved;
        }

        var save = _witch.Save();
        save.decks = [.. decks];
        return _saved = save;
    }

    private WitchSaveModel? _saved;
}
