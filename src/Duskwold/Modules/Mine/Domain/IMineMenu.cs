namespace Duskwold.Modules.Mine.Domain;

/// <summary>
/// What the dig game tells the open mine screen. The mine screen implements it; the dig game never reaches the
/// screens any other way.
/// </summary>
public interface IMineMenu
{
    /// <summary>A dug-out cell held a prize: the screen grants it (flying from the cell) and redraws the board.</summary>
    void OnRewardClaimed(string cellId, string rewardId);

    /// <summary>A bomb went off at that position: the screen plays the explosive box there.</summary>
    void OnExplosiveBoxApplied(int row, int column);
}
