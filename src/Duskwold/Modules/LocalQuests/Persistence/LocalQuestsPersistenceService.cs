/*
 * Forwards each load and save call to the quest system, so that save code depends on four methods
 * and not on the whole system. It keeps no state, and a null model is passed on as null.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.Persistence;

public sealed class LocalQuestsPersistenceService : ILocalQuestsPersistenceService
{
    [Inject] private ILocalQuestsSystem _system = null!;

    public void LoadCityQuests(LocalQuestsSystemSaveModel? saveModel) => _system.LoadCityQuests(saveModel);

    public void LoadGlobalQuests(LocalQuestsSystemSaveModel? saveModel) => _system.LoadGlobalQuests(saveModel);

    public LocalQuestsSystemSaveModel SaveCityQuests() => _system.SaveCityQuests();

    public LocalQuestsSystemSaveModel SaveGlobalQuests() => _system.SaveGlobalQuests();
}
