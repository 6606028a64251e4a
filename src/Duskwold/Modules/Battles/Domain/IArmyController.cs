namespace Duskwold.Modules.Battles.Domain;

/// <summary>An army as a bag of unit counts (the player's recruited army, an event battle's enemy).</summary>
public interface IArmyController
{
    IArmyModel ArmyModel { get; }

    long GetUnitCount(string unitId);

    void AddUnits(string unitId, long amount);

    void RemoveUnits(string unitId, long amount);
}
