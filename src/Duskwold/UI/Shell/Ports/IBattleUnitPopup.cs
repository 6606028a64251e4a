
namespace Duskwold.UI.Shell.Ports;

/// <summary>The information popup of a battle unit (implemented by the hero and battle screens).</summary>
public interface IBattleUnitPopup
{
    void ShowBattleUnitPopup(string unitId, bool playerSide);

    /// <summary>The unit as a battle of the given kind fields it, whatever battle is being prepared.</summary>
    void ShowBattleUnitPopup(string unitId, bool playerSide, Duskwold.Framework.Shared.Bonuses.BattleContext context);
}
