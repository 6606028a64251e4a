using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Cinematics.Domain;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Server.Model;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Screens.Hud.Cinematics;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.UI.Screens.Hud.Tasks;

/// <summary>
/// Plays the city's entry cinematic and completes when it has finished: the event entry in an event city, else the
/// village entry, except on a new player's very first start on the "new_beginning" path, where the first tutorial
/// takes over the black screen. Only while that tutorial is still to play: completed, outgrown by the city as it
/// stands, or with the tutorials off, nothing would lift the black, so the village entry plays. A cinematic the cinematic service refuses (another one plays) would leave the
/// screen black and the start-up waiting, so the overlay is faded out and the task completes.
/// </summary>
public sealed class TaskShowWelcomeAnimation : Task
{
    public const string FirstTutorial = "CS_INITIAL_01";
    public const float RefusedFadeSeconds = 0.4f;

    [Inject] private DiContainer _container = null!;
    [Inject] private IDuskwoldCitySystem _cities = null!;
    [Inject] private ICinematicService _cinematics = null!;
    [Inject] private IGameDynamicModel _tutorialSettings = null!;
    [Inject] private ITutorialsSystem _tutorials = null!;
    [Inject] private DuskwoldUISystem _uiRoot = null!;
    [Inject] private Log _log = null!;

    protected override void DoStart()
    {
        if (CreateCinematic() is not { } cinematic)
        {
            Complete();
            return;
        }

        _container.Inject(cinematic);
        if (!_cinematics.TryPlay(cinematic, Complete))
        {
            _log.Warning("#CINEMATIC# the entry cinematic " + cinematic.Id + " was refused; the city is shown without it");
            if (_uiRoot.BlackOverlay is { } overlay)
            {
                overlay.AnimateSequence(overlay.CurrentAlpha, 0f, RefusedFadeSeconds);
            }

            Complete();
        }
    }

    private EntryCinematic? CreateCinematic()
    {
        if (_cities.IsCurrentCityEvent)
        {
            return new EnterEventVillageCinematic();
        }

        return ShouldPlayVillageCinematic() ? new EnterVillageCinematic() : null;
    }

    private bool ShouldPlayVillageCinematic() =>
        !TutorialPath.IsNewBeginning(_tutorialSettings) || !_tutorials.CanStart(FirstTutorial);
}
