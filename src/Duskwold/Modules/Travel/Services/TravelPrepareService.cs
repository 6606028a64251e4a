using Duskwold.Modules.Travel.Domain;

namespace Duskwold.Modules.Travel.Services;

/// <summary>Before leaving a city: tutorials are switched off (through the hook the tutorials feature sets).</summary>
public sealed class TravelPrepareService : ITravelPrepareService
{
    /// <summary>Set by the tutorials feature: stops tutorials from starting until the next city is entered.</summary>
    public Action? DisableTutorials { get; set; }

    public void PrepareCity(string cityId) => DisableTutorials?.Invoke();
}
