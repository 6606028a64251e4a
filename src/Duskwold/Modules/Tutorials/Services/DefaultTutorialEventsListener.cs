/*
 * Reacts to what TutorialsSystem reports: starts and skips are only logged, a finish is also
 * saved, and the unlocking comes last, when no other tutorial follows.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Camera.Domain;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.Select2d.Domain;
using Duskwold.Server.Save;

namespace Duskwold.Modules.Tutorials.Services;

/// <summary>Saves when a tutorial finishes, and undoes the scripts' locks when play returns to the player.</summary>
public sealed class DefaultTutorialEventsListener : ITutorialEventsListener
{
    [Inject] private ISaveService _save = null!;
    [Inject] private ISelect2dService _selection = null!;
    [Inject] private ICameraService _camera = null!;

    public void OnTutorialStarted(string tutorialId) => FrameworkLog.Info("#Tutorial# Tutorial " + tutorialId + " started.");

    public void OnTutorialAutocompleted(string tutorialId) => FrameworkLog.Info("#Tutorial# Tutorial " + tutorialId + " completed without being played.");

    public void OnTutorialFinished(string tutorialId)
    {
        FrameworkLog.Info("Tutorial " + tutorialId + " finished.");
        // The system marks the tutorial complete before it calls this, and tries the next one only
        // afterwards.
        _save.Save();
    }

    public void OnReturnToGameplay()
    {
        // Not called between two chained tutorials, so the next script begins with the selection
        // and camera locks still in place.
        _selection.Unlock();
        _camera.Unlock();
    }
}
