using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Kernel.Core;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Server.Save;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Modules.Travel.Services;

/// <summary>
/// Travel: save to the device and the server at once, switch saving off, cover the screen, save a document that names
/// the destination as the current city, to the device and the server at once (a quit on the way, before the
/// destination's first save, sends no other), then re-enter the game scene (its enter tasks load that document and
/// open the destination), and uncover.
/// A second travel while one runs is refused; a failure is logged, uncovers the screen and turns saving back on,
/// since the scene did not change.
/// </summary>
public sealed class TravelService : ITravelService
{
    public const string GameSceneName = "Duskwold - Game";

    [Inject] private ISaveService _saveService = null!;
    [Inject] private ICitySystem _citySystem = null!;
    [Inject] private ITravelPrepareService _prepareService = null!;
    [Inject] private EngineLoop _engine = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private Kernel? _kernel = null;
    [Inject] private ITravelCallbacksService? _callbacksService = null;

    public bool IsTravelling { get; private set; }

    public async Task Travel(string destinationCityId, string originCityId, CancellationToken ct)
    {
        if (_citySystem.FindCity(destinationCityId) is not { } destination)
        {
            _log.Error("#TRAVEL# could not find city with id = " + destinationCityId);
            return;
        }
        if (IsTravelling)
        {
            _log.Error("#TRAVEL# a travel is already under way; the travel to " + destinationCityId + " is refused");
            return;
        }
        IsTravelling = true;
        var sceneChanged = false;
        try
        {
            // Its server copy goes now, whenever the last one went: saving is off from here, and a quit before the save
            // that names the destination only finishes the writes in flight, so it would leave the server saves behind.
            if (_saveService.IsSavingEnabled && !_saveService.IsLoading)
                _saveService.ForceSaveInRemote();
            _saveService.IsSavingEnabled = false;
            if (_callbacksService != null) await _callbacksService.OnBeforeTravel(originCityId, destinationCityId, ct);
            if (ct.IsCancellationRequested) return;
            _prepareService.PrepareCity(destinationCityId);
            sceneChanged = await TravelToCityScene(destination, ct);
            if (ct.IsCancellationRequested) return;
            if (_callbacksService != null) await _callbacksService.OnAfterTravel(originCityId, destinationCityId, ct);
        }
        catch (OperationCanceledException) when (ct.IsCancellationRequested)
        {
            // the game is quitting or restarting under the journey: it stops quietly, as every cancelled flow does
            if (!sceneChanged) _saveService.IsSavingEnabled = true;
        }
        catch (Exception e)
        {
            _log.Exception(e, "#TRAVEL# travel failed");
            _log.Error("#TRAVEL# Could not travel to city = " + destinationCityId + ". Reason: " + e.Message);
            if (!sceneChanged) _saveService.IsSavingEnabled = true;
            if (_callbacksService != null) await _callbacksService.OnAfterError(destinationCityId, ct);
        }
        finally
        {
            IsTravelling = false;
        }
    }

    private async Task<bool> TravelToCityScene(CityController destination, CancellationToken ct)
    {
        var kernel = _kernel ?? throw new InvalidOperationException("there is no kernel to re-enter the game scene");
        var scene = kernel.settings?.GetSceneByName(GameSceneName) ?? throw new InvalidOperationException($"the kernel knows no scene named {GameSceneName}");
        _citySystem.SetCityToLoad(destination.Model.level);
        _saveService.IsSavingEnabled = true;
        _saveService.ForceSaveInRemote();
        _saveService.IsSavingEnabled = false;
        kernel.EnterScene(scene, null);
        do
        {
            if (!await _engine.Delay.Milliseconds(50, ct)) return true;
        }
        while (kernel.changingMainScene);
        return true;
    }
}
