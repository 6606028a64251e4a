/*
 * Finds the view template for a unit's preview by exact, case-sensitive id; an unknown id is
 * logged and gives null.
 */
using Duskwold.Engine;
using Duskwold.Engine.Templates;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>The single figure of each unit, for the unit's preview.</summary>
public sealed class UnitViewSettings
{
    public List<UnitViewData> UnitsData { get; init; } = [];

    public Template? GetUnitViewForId(string unitId, Log log)
    {
        // An entry without a view is passed over, so a later entry with the same id can still
        // serve.
        foreach (var data in UnitsData)
            if (string.Equals(data.Id, unitId, StringComparison.Ordinal) && data.view != null) return data.view;
        log.Error("Unit with id " + unitId + " not setup under DuskwoldVisualBattleSimulationSettings/UnitViewSettings");
        return null;
    }

    public sealed record UnitViewData(string Id, Template? view);
}
