namespace Duskwold.Modules.GemsMultiplier.Domain;

/// <summary>A HUD element or menu that shows the running production multipliers.</summary>
public interface IResourceMultipliersRefreshMenu
{
    void OnMultiplierTimeAdded(float deltaAmount, float totalAmount);

    void OnMultiplierTimeEnded();
}
