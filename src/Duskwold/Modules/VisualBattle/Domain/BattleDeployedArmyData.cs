using Duskwold.Framework.HexGrid.Coordinates;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>One allied stack as the player deployed it when the last battle of an event or a dungeon started.</summary>
public class BattleDeployedArmyData
{
    public string UnitId { get; set; } = "";

    public long Amount { get; set; }

    public AxialCoordinates AxialCoordinates { get; set; }
}
