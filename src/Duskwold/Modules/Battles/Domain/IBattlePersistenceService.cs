namespace Duskwold.Modules.Battles.Domain;

/// <summary>The battles' record inside the rotating events' part of the save.</summary>
public interface IBattlePersistenceService
{
    BattlesSaveModel Save();

    void Load(BattlesSaveModel? saveModel);
}
