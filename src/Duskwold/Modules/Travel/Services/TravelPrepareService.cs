using Duskwold.Engine.Injection;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Modules.Tutorials.Domain;

namespace Duskwold.Modules.Travel.Services;

/// <summary>
/// Before leaving a city, once the screen is covered: the tutorials are switched off, so that none starts while the
/// city is left and the next one opens; the start of play in the next city switches them on again.
/// </summary>
public sealed class TravelPrepareService : ITravelPrepareService
{
    [Inject(Optional = true)] private ITutorialsSystem? _tutorials = null;

    public void PrepareCity(string cityId) => _tutorials?.Disable();
}
