using Duskwold.Framework.Shared;
using Duskwold.UI.Main.ShellServices;

namespace Duskwold.UI.Screens.Heroes.Services;

/// <summary>Holds the place of the battle unit's popup until the battle screens exist: a link to a unit opens nothing.</summary>
public sealed class BattleUnitPopupStandIn() : StandIn("the hero and battle screens"), IBattleUnitPopup
{
    public void ShowBattleUnitPopup(string unitId, bool playerSide) => Announce();
}
