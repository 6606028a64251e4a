namespace Duskwold.Modules.Purchases.Domain;

/// <summary>What the game system calls of the purchases module.</summary>
public interface IPurchaseGameService
{
    void Initialize();

    void Dispose();
}
