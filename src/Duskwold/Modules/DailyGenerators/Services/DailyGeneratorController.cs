using Duskwold.Modules.DailyGenerators.Domain;

namespace Duskwold.Modules.DailyGenerators.Services;

/// <summary>One generator. Once found unlocked it stays unlocked until the next city entry; a locked answer is asked again.</summary>
public sealed class DailyGeneratorController(DailyGeneratorModel model, IDailyGeneratorsUnlockService unlock) : IDailyGeneratorController
{
    public IDailyGeneratorModel Model => model;

    public bool IsUnlocked
    {
        get
        {
            if (!model.IsUnlockedCached && unlock.IsUnlocked(model.StaticModel)) model.IsUnlockedCached = true;
            return model.IsUnlockedCached;
        }
    }

    public void Initialize() => model.IsUnlockedCached = false;

    public void Dispose()
    {
    }
}
