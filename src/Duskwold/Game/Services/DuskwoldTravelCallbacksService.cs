using Duskwold.Engine.Injection;
using Duskwold.Modules.Audio.Domain;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Modules.Travel.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Vips.Domain;
using Duskwold.Platform.Notifications;
using Task = System.Threading.Tasks.Task;

namespace Duskwold.Game.Services;

/// <summary>
/// Around a journey between cities: before it, notifications stop, world taps are refused, the menus and the camera
/// settle and the travel transition covers the screen, then the world falls silent; after it (the destination's entry cinematic
/// has faded the city in), the sound and music come back, the transition lifts and taps work again; after a failed journey the
/// transition lifts and taps work again. Each step after an await is skipped once the game-wide token is cancelled
/// (the game is restarting).
/// </summary>
public sealed class DuskwoldTravelCallbacksService : ITravelCallbacksService
{
    /// <summary>No world object bears this name, so locking the selection to it refuses every tap.</summary>
    public const string NoWorldObject = "<travelling>";

    public const string TravelStartedMusicEvent = "TRAVEL_STARTED";
    public const string TravelFinishedMusicEvent = "TRAVEL_FINISHED";
    public const string AfterTravelTutorial = "Tutorial_Prestige_Part2";
    public const string EmptyUIContext = "NONE";

    [Inject] private ITravelScreens _screens = null!;
    [Inject] private ITutorialsSystem _tutorials = null!;
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private ICameraService _camera = null!;
    [Inject] private IVipsSystem _vips = null!;
    [Inject] private IDuskMusicService _music = null!;
    [Inject] private IDuskSoundService _sound = null!;
    [Inject(Optional = true)] private LocalPushNotificationApi? _notifications = null;

    public async Task OnBeforeTravel(string originCityId, string destinationCityId, CancellationToken token)
    {
        _notifications?.DisableSendNotifications();
        _selection.Lock(NoWorldObject);
        _screens.HideMainMenu();
        _camera.ZoomTo(1f, 2f);
        await _screens.ShowTransitionAsync(token);
        if (token.IsCancellationRequested)
            return;
        _sound.Volume = 0f;
        _music.SendEventToMusicManager(TravelStartedMusicEvent);
        _screens.HideAllMenusInstantly();
        // The origin's screens go before the destination opens: entering the destination shows its own main menu,
        // so emptying the context after the journey would leave the player with no screen at all.
        _screens.SwapUIContext(EmptyUIContext, false);
        _vips.DismissVipsInstantly();
    }

    public async Task OnAfterTravel(string originCityId, string destinationCityId, CancellationToken token)
    {
        // The destination's entry already turned the screen black and faded it in with its cinematic; the transition
        // lifts from wherever that left the overlay.
        _sound.Volume = 1f;
        _music.SendEventToMusicManager(TravelFinishedMusicEvent);
        await _screens.HideTransitionAsync(token);
        if (token.IsCancellationRequested)
            return;
        // The game scene stays loaded across a journey, so no fresh selection service comes with the destination:
        // the taps refused for the journey work again once the destination shows.
        _selection.Unlock();
        _tutorials.TryStartTutorial(AfterTravelTutorial);
    }

    /// <summary>Taps work again even when lifting the transition fails; only a restart skips it.</summary>
    public async Task OnAfterError(string destinationCityId, CancellationToken token)
    {
        try
        {
            await _screens.HideTransitionAsync(token);
        }
        finally
        {
            if (!token.IsCancellationRequested)
                _selection.Unlock();
        }
    }
}
