namespace Duskwold.Modules.Travel.Domain;

/// <summary>What the game does around a journey between cities; the journey awaits each step with the game-wide token.</summary>
public interface ITravelCallbacksService
{
    System.Threading.Tasks.Task OnBeforeTravel(string originCityId, string destinationCityId, CancellationToken token);

    System.Threading.Tasks.Task OnAfterTravel(string originCityId, string destinationCityId, CancellationToken token);

    /// <summary>The journey failed before the destination was entered.</summary>
    System.Threading.Tasks.Task OnAfterError(string destinationCityId, CancellationToken token);
}
