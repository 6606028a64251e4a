/*
 * Answers each battle screen call with the base class's Announce alone and drops the arguments, so
 * the win flag, the unit id and the battle context have no effect. No result popup opens after a
 * battle, so nothing may depend on the player closing one.
 */
using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.StandIns;
using Duskwold.Modules.VisualBattle.Domain;

namespace Duskwold.Modules.VisualBattle.UseCases;

/// <summary>Holds the battle screens' place in a composition without the UI: nothing is shown.</summary>
public sealed class BattleScreensStandIn() : StandIn("the battle screens"), IBattleScreens
{
    public void ShowBattleMenuInstantly() => Announce();

    public void RefreshBattleMenu() => Announce();

    public void RefreshStartBattleButton() => Announce();

    public void OnVisualBattleStarted() => Announce();

    public void ShowLazarusFx() => Announce();

    public void ShowUnitInfo(string unitId, bool isAlly) => Announce();

    public void ShowEventBattleResultPopup(bool won, BattleContext context) => Announce();

    public void ShowDungeonBattleResultPopup(bool won, BattleContext context) => Announce();
}
