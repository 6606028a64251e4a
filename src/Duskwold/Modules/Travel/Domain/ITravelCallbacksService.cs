namespace Duskwold.Modules.Travel.Domain;

/// <summary>What the game does around a travel: cover the screen and lock taps before, restore after, uncover on failure.</summary>
public interface ITravelCallbacksService
{
    Task OnBeforeTravel(string originCityId, string destinationCityId, CancellationToken ct);

    Task OnAfterTravel(string originCityId, string destinationCityId, CancellationToken ct);

    Task OnAfterError(string destinationCityId, CancellationToken ct);
}
