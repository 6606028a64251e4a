using Duskwold.Framework.Shared;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.UseCases;

/// <summary>Holds the place of the battle and dungeon screens until they are built: nothing is shown.</summary>
public sealed class BattleScreensStandIn() : StandIn("the battle and dungeon screens"), IBattleScreens
{
    public void ShowBattleMenuInstantly() => Announce();

    public void RefreshBattleMenu() => Announce();

    public void RefreshStartBattleButton() => Announce();

    public void OnVisualBattleStarted() => Announce();

    public void ShowLazarusFx() => Announce();

    public void ShowUnitInfo(string unitId, bool isAlly) => Announce();

    public void ShowEventBattleResultPopup(bool won, BattleContext context) => Announce();

    public void ShowDungeonBattleResultPopup(bool won, BattleContext context) => Announce();

    public void ShowDungeonScreens(string dungeonId) => Announce();

    public void GiveDungeonRoomRewardsAnimated(string roomId) => Announce();
}
