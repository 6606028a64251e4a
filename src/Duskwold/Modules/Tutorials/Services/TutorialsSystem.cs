using Duskwold.Engine.Injection;
using Duskwold.Framework;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Platform.Analytics;

namespace Duskwold.Modules.Tutorials.Services;

/// <summary>
/// Runs one tutorial at a time. Before every start attempt it completes the tutorials the player no longer needs;
/// a tutorial ends when its script ends, the game is saved, and the next tutorial may start in that same frame, the
/// finished script's locks staying on; only when none follows does the player get input and the camera back.
/// </summary>
public sealed class TutorialsSystem : ITutorialsSystem
{
    [Inject] private DiContainer _container = null!;
    [Inject] private ITutorialEventsListener _listener = null!;
    [Inject] private ITutorialProgressService _progress = null!;
    [Inject] private ITutorialSettingsRepository _settings = null!;
    [Inject] private IAnalyticsProvider _analytics = null!;
    [Inject] private ITxtCommandEngine _engine = null!;

    private readonly List<TxtTutorialController> _controllers = [];
    private bool _enabled;
    private TxtTutorialController? _active;

    public string? ActiveTutorial => _active?.Id;

    public bool IsAnyTutorialRunning => _active is not null;

    public bool IsOnPath(string id) => _controllers.Exists(c => c.Id == id);

    public void Initialize()
    {
        foreach (var row in TutorialCatalogue.Load())
        {
            if (!string.Equals(row.path, _settings.TutorialPath, StringComparison.Ordinal))
            {
                continue;
            }
            var conditions = _container.HasBinding<TutorialConditions>(row.conditions) ? _container.ResolveId<TutorialConditions>(row.conditions) : null;
            var controller = new TxtTutorialController(row.id, row.path, row.script, conditions, _progress, _settings, _analytics, _engine);
            // two objects of one id: the first in priority order is the tutorial
            if (_controllers.Exists(c => c.Id == controller.Id))
            {
                FrameworkLog.Warning("#Tutorial# Tutorial " + controller.Id + " is listed twice; the first one is kept.");
                continue;
            }
            _controllers.Add(controller);
        }
    }

    public void Dispose()
    {
        _controllers.Clear();
        _active = null;
    }

    public bool CanStart(string id) =>
        !_settings.AreTutorialsDisabled() && !_progress.IsCompleted(id) && Find(id) is { } tutorial && !tutorial.ShouldBeCompleted() && tutorial.ShouldStart();

    public void Enable() => _enabled = true;

    public void Disable() => _enabled = false;

    public bool TryStartTutorial(IReadOnlyList<string> tutorialIds)
    {
        foreach (var id in tutorialIds)
        {
            if (TryStartTutorial(id))
            {
                return true;
            }
        }
        return false;
    }

    public bool TryStartTutorial(string id)
    {
        if (!CanTryStart())
        {
            return false;
        }
        CompleteOutgrown();
        return TryStart(id);
    }

    // Asked every half second on the bare main screen. Each id tried is swept before, as a single-id attempt is; a sweep
    // that completed nothing leaves nothing for the next one to find (a refused start changes nothing), so the sweep is
    // run again only after one that completed something. The list is walked by index and searched by hand, so an
    // attempt that starts nothing allocates nothing (a start never changes the list).
    public bool TryStartAnyTutorial()
    {
        if (!CanTryStart())
        {
            return false;
        }
        var swept = CompleteOutgrown();
        for (var i = 0; i < _controllers.Count; i++)
        {
            if (i > 0 && swept)
            {
                swept = CompleteOutgrown();
            }
            if (TryStart(_controllers[i].Id))
            {
                return true;
            }
        }
        return false;
    }

    private bool CanTryStart() => _enabled && _active is null && !_settings.AreTutorialsDisabled();

    /// <summary>Before an attempt: completes every tutorial the player no longer needs; whether it completed any.</summary>
    private bool CompleteOutgrown()
    {
        var completed = false;
        for (var i = 0; i < _controllers.Count; i++)
        {
            var controller = _controllers[i];
            if (!controller.IsCompleted && controller.ShouldBeCompleted())
            {
                FrameworkLog.Info("#Tutorial# Tutorial " + controller.Id + " should be completed. Completing.");
                controller.Complete();
                _listener.OnTutorialAutocompleted(controller.Id);
                completed = true;
            }
        }
        return completed;
    }

    private bool TryStart(string id)
    {
        if (_progress.IsCompleted(id))
        {
            return false;
        }
        var tutorial = Find(id);
        if (tutorial is null)
        {
            FrameworkLog.Info("#Tutorial# Unable to find tutorial " + id + ". Ignoring start operation.");
            return false;
        }
        if (!tutorial.ShouldStart())
        {
            return false;
        }
        _active = tutorial;
        _listener.OnTutorialStarted(tutorial.Id);
        tutorial.StartTutorial(CompleteActiveTutorial);
        return true;
    }

    private TxtTutorialController? Find(string id)
    {
        for (var i = 0; i < _controllers.Count; i++)
        {
            if (string.Equals(_controllers[i].Id, id, StringComparison.Ordinal)) return _controllers[i];
        }
        return null;
    }

    public void CompleteActiveTutorial()
    {
        if (_active is not { } finished)
        {
            return;
        }
        finished.Complete();
        _active = null;
        _listener.OnTutorialFinished(finished.Id);
        if (!TryStartAnyTutorial())
        {
            _listener.OnReturnToGameplay();
        }
    }
}
