namespace Duskwold.Modules.Travel.Domain;

/// <summary>Moves the player to another configured city behind a covered screen.</summary>
public interface ITravelService
{
    bool IsTravelling { get; }

    Task Travel(string destinationCityId, string originCityId, CancellationToken ct);
}
