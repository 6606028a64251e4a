namespace Duskwold.Modules.Battles.Domain;

/// <summary>The event battle in progress, with its enemy army as the player's attempts left it.</summary>
public class BattleSaveModel
{
    public string? id;
    public ArmySaveModel? enemyArmy;
}
