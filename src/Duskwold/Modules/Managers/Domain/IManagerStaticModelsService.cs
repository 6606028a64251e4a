/*
 * Looks up configured managers by id, possibly finding none, and reads their bonus values.
 */
namespace Duskwold.Modules.Managers.Domain;

public interface IManagerStaticModelsService
{
    DuskwoldManagerStaticModel? FindManagerStaticModel(string id);

    IReadOnlyDictionary<string, DuskwoldManagerStaticModel> GetManagerStaticModels();

    float GetMaxBonusFromManager(string managerId, string bonusType);
}
