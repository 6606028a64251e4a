using Duskwold.Engine;
using Duskwold.Engine.Templates;

namespace Duskwold.Modules.VisualBattle.Services;

/// <summary>The single figure of each unit, for the unit's preview.</summary>
public sealed class UnitViewSettings
{
    public List<UnitViewData> _unitsData = [];

    public Template? GetUnitViewForId(string unitId, Log log)
    {
        foreach (var data in _unitsData)
            if (string.Equals(data.Id, unitId, StringComparison.Ordinal) && data.view != null) return data.view;
        log.Error("Unit with id " + unitId + " not setup under DuskwoldVisualBattleSimulationSettings/UnitViewSettings");
        return null;
    }

    public sealed record UnitViewData(string Id, Template? view);
}
