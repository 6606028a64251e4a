namespace Duskwold.Modules.Battles.Domain;

/// <summary>
/// The event battles' lasting state, inside the rotating events' save record: the player's recruited army, the
/// battle in progress (null when there is none) and how often each battle has been won.
/// </summary>
public class BattlesSaveModel
{
    public ArmySaveModel? playerArmy;
    public BattleSaveModel? currentBattle;
    public Dictionary<string, int>? completedBattles;
}
