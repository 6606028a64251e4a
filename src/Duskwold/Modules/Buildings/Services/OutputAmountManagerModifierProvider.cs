/*
 * Reads one bonus list from the managers service and records an entry per row between Begin and
 * End. The building id reaches only End, so the same bonuses are read whichever building asks.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Managers.Domain;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>One output multiplier per hired manager's "OUTPUT_MULTIPLIER" bonus.</summary>
public sealed class OutputAmountManagerModifierProvider : IBonusModifierProvider
{
    public const string OUTPUT_MULTIPLIER = "OUTPUT_MULTIPLIER";

    [Inject] private IManagersBonusService _managers = null!;

    private readonly BonusRecordsCache<string> _records = new();

    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        // Begin comes before the adds and End after them, even when the bonus list is empty.
        _records.Begin();
        var bonuses = _managers.GetUnlockedManagersBonus(OUTPUT_MULTIPLIER);
        for (var i = 0; i < bonuses.Count; i++)
            _records.Add(eBonusModifierType.Manager, bonuses[i].Value, bonuses[i].Key);
        return _records.End(id);
    }
}
