using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain.Units;

/// <summary>A request to place a stack.</summary>
public struct SpawnUnitInfo
{
    /// <summary>The unit id ("HERO_" + hero id for a hero).</summary>
    public string Id;
    public long Amount;
    public AxialCoordinates SpawnAt;
    public bool IsSummon;

    /// <summary>Whether the stack counts in the battle's results.</summary>
    public bool IsPersistent;
    public bool SkipPhaseCheck;
    public BattleContext BattleContext;
}
