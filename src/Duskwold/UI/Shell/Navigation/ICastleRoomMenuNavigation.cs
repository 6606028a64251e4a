namespace Duskwold.UI.Shell.Navigation;

/// <summary>What navigation asks of the castle room menu's controller beyond showing it.</summary>
public interface ICastleRoomMenuNavigation
{
    /// <summary>Selects one of the shown room's improvements as if the player had tapped it.</summary>
    void SelectImprovementProgramatically(string improvementId);
}
