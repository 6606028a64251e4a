namespace Duskwold.Modules.CombatLog.Domain;

public interface ICombatLogEntry
{
    int Time { get; }
    string Context { get; }
    bool IsVictory { get; }
    bool IsDefeat { get; }
    IEnumerable<string> ResourceIds { get; }
    bool IsDefense { get; }
    bool IsAttack { get; }

    /// <summary>The opponent clan's value of the element; the empty text, with a warning, when it has none.</summary>
    string GetOpponentClanVisual(string element);

    /// <summary>The amount won (positive) or lost; 0 when the fight moved none.</summary>
    int GetResourceDelta(string resourceId);

    int GetItemDelta(string itemId);

    void AssociateWith(CombatLogEntryDynamicModel data);
}
