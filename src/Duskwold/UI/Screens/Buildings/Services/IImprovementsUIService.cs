namespace Duskwold.UI.Screens.Buildings.Services;

public interface IImprovementsUIService
{
    /// <summary>Pays and raises the improvement's level when it can; nothing otherwise.</summary>
    void TryUpgradeImprovement(string improvementId);
}
