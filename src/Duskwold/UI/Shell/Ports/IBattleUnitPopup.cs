
namespace Duskwold.UI.Shell.Ports;

/// <summary>The information popup of a battle unit (implemented by the hero and battle screens).</summary>
public interface IBattleUnitPopup
{
    void ShowBattleUnitPopup(string unitId, bool playerSide);
}
