namespace Duskwold.Modules.Buildings.Domain;

/// <summary>A screen that shows what a wonder holds.</summary>
public interface IWonderRefreshMenu
{
    void OnWonderStorageCleared(string wonderId);

    void OnResourceAddedToWonderStorage(string wonderId, string resourceType, double amount);
}
