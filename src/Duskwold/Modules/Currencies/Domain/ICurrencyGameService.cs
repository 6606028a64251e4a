namespace Duskwold.Modules.Currencies.Domain;

/// <summary>What the game system calls of the currencies module.</summary>
public interface ICurrencyGameService
{
    void Initialize();

    void Dispose();
}
