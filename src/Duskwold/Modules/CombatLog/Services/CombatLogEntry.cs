/*
 * Presents one fight's server data through the domain interface, reading each value from Data on
 * demand. AssociateWith swaps the whole data object, so the properties change together.
 */
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.CombatLog.Domain;
using Duskwold.Framework.Pools.Mvc;

namespace Duskwold.Modules.CombatLog.Services;

public class CombatLogEntry : ICombatLogEntry, IModel
{
    [Inject] private Log _log = null!;

    /// <summary>
    /// Starts as an empty object, so the getters work before AssociateWith is called.
    /// </summary>
    public CombatLogEntryDynamicModel Data { get; private set; } = new();

    public virtual int Time => Data.time;
    public virtual string Context => Data.context;
    public virtual bool IsVictory => Data.isVictory;
    /// <summary>
    /// Derived from the same flag as IsVictory, so a fight is one or the other; there is no draw.
    /// </summary>
    public virtual bool IsDefeat => !Data.isVictory;
    public virtual IEnumerable<string> ResourceIds => Data.resourceDeltas.Keys;
    public virtual bool IsDefense => Data.isDefense;
    public virtual bool IsAttack => !Data.isDefense;

    public virtual string GetOpponentClanVisual(string element)
    {
        if (Data.opponentClanVisuals.TryGetValue(element, out var value))
            return value;
        _log.Warning("No visual element " + element + " found in combat log entry " + Data.id + " for the opponents clan.");
        return "";
    }

    /// <summary>
    /// GetValueOrDefault returns 0 for a missing resource, so a fight that did not touch it needs
    /// no entry.
    /// </summary>
    public virtual int GetResourceDelta(string resourceId) => Data.resourceDeltas.GetValueOrDefault(resourceId);

    public virtual int GetItemDelta(string itemId) => Data.itemDeltas.GetValueOrDefault(itemId);

    public virtual string Id { get => Data.id; set => Data.id = value; }

    /// <summary>
    /// Keeps the reference it is given, so setting Id afterwards also changes the caller's object.
    /// </summary>
    public virtual void AssociateWith(CombatLogEntryDynamicModel data) => Data = data;
}
