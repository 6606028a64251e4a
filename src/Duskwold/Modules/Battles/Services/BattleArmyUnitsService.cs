using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Units.Domain;

namespace Duskwold.Modules.Battles.Services;

/// <summary>Only regular troops of the catalogue grow with a battle's wins; heroes, villains and unknown ids keep their amounts.</summary>
public sealed class BattleArmyUnitsService : IBattleArmyUnitsService
{
    [Inject] private IUnitsService _units = null!;

    public bool IsScalableUnit(string unitId) => _units.Find(unitId) is { UnitType: eUnitType.Regular };
}
