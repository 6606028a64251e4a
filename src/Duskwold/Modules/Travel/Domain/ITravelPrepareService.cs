namespace Duskwold.Modules.Travel.Domain;

public interface ITravelPrepareService
{
    /// <summary>Gets the game ready to leave for a city (no tutorial may start meanwhile).</summary>
    void PrepareCity(string cityId);
}
