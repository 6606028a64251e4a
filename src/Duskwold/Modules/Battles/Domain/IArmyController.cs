namespace Duskwold.Modules.Battles.Domain;

/// <summary>An army as a bag of unit counts (the player's recruited army, an event battle's enemy).</summary>
public interface IArmyController
{
    IArmyModel ArmyModel { get; }

    long GetUnitCount(string unitId);

    /// <summary>An amount below 1 is refused with an error line.</summary>
    void AddUnits(string unitId, long amount);

    /// <summary>Removing more than is held empties the entry; an id not held is refused with an error line.</summary>
    void RemoveUnits(string unitId, long amount);
}
