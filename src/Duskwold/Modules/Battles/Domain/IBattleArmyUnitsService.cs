namespace Duskwold.Modules.Battles.Domain;

public interface IBattleArmyUnitsService
{
    /// <summary>Whether a battle's earlier wins make more of this unit: regular troops only.</summary>
    bool IsScalableUnit(string unitId);
}
