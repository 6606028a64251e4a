using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Framework.Kernel.Restart;
using Duskwold.Modules.PrestigeVillages.Services;
using Duskwold.Modules.Travel.Domain;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.UI.Screens.VillageProgress.Services;

/// <summary>
/// Travels from the current village to the first village, by city id, that is the next one, under the game's
/// token: a restart or a quit meanwhile ends the trip; a failed travel is logged.
/// </summary>
public sealed class TravelUIService : ITravelUIService
{
    [Inject] private PrestigeSystem _prestige = null!;
    [Inject] private ITravelService _travel = null!;
    [Inject] private GameCancellationTokenSource _cancellation = null!;

    public void TravelToNextCity()
    {
        var next = _prestige.Villages.Select(v => v.StaticModel.CityId).OrderBy(id => id, StringComparer.Ordinal).FirstOrDefault(_prestige.IsNext);
        if (next == null)
        {
            FrameworkLog.Error("#TRAVEL# could not travel to next city");
            return;
        }
        _ = Travel(next, _prestige.CurrentVillage?.StaticModel.CityId ?? "", _cancellation.Token);
    }

    private async Task Travel(string destination, string origin, CancellationToken token)
    {
        try
        {
            await _travel.Travel(destination, origin, token);
        }
        catch (OperationCanceledException)
        {
        }
        catch (Exception exception)
        {
            FrameworkLog.Error("#TRAVEL# travelling to " + destination + " failed: " + exception);
        }
    }
}
