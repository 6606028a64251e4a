namespace Duskwold.Modules.Locations.Domain;

/// <summary>What the game system calls of the locations module.</summary>
public interface ILocationsGameService
{
    void Initialize();

    void Dispose();
}
