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

    public WitchSaveModel Save()
    {
        var save = _witch.Save();
        save.decks = _decks.Save().ToList();
        return save;
    }
}
