using Duskwold.Framework.Shared;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.UseCases;

/// <summary>Holds the place of the dungeon screens until they are built: nothing is shown after a dungeon battle.</summary>
public sealed class DungeonBattleScreensStandIn() : StandIn("the dungeon screens"), IDungeonBattleScreens
{
    public void ShowDungeonScreens(string dungeonId) => Announce();

    public void GiveDungeonRoomRewardsAnimated(string roomId) => Announce();
}
