using System.Text;
using Duskwold.Framework;
using Duskwold.Modules.Tutorials.Domain;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.Platform.Analytics;

namespace Duskwold.Modules.Tutorials.Services;

/// <summary>
/// One tutorial: its id (the name with only letters, digits and "_" kept), its path, its script and its conditions.
/// It starts by running its script on the engine and is complete exactly when the script's last command ended.
/// </summary>
public sealed class TxtTutorialController
{
    private readonly ITutorialProgressService _progress;
    private readonly ITutorialSettingsRepository _settings;
    private readonly IAnalyticsProvider _analytics;
    private readonly ITxtCommandEngine _engine;

    public TxtTutorialController(string name, string path, string fileName, TutorialConditions? conditions,
        ITutorialProgressService progress, ITutorialSettingsRepository settings, IAnalyticsProvider analytics, ITxtCommandEngine engine)
    {
        Id = IdOf(name);
        Path = path;
        FileName = fileName;
        Conditions = conditions;
        _progress = progress;
        _settings = settings;
        _analytics = analytics;
        _engine = engine;
        if (conditions is null)
        {
            FrameworkLog.Warning("No tutorial conditions were found in tutorial: " + Id);
        }
        else
        {
            conditions.FileName = fileName;
        }
    }

    public string Id { get; }

    public string Path { get; }

    /// <summary>The script's name; group conditions branch on it.</summary>
    public string FileName { get; }

    public TutorialConditions? Conditions { get; }

    public bool IsCompleted => _progress.IsCompleted(Id);

    public static string IdOf(string name)
    {
        var id = new StringBuilder(name.Length);
        foreach (var c in name)
        {
            if (char.IsAsciiLetterOrDigit(c) || c == '_')
            {
                id.Append(c);
            }
        }
        return id.ToString();
    }

    /// <summary>False off the player's path; a tutorial without conditions never starts.</summary>
    public bool ShouldStart() => OnPath && Conditions is { } conditions && conditions.ShouldStart();

    public bool ShouldBeCompleted() => OnPath && Conditions is { } conditions && conditions.ShouldBeCompleted();

    public void StartTutorial(Action onScriptEnded)
    {
        _analytics.SendEvent(new TutorialEvent(Id, TutorialEvent.eState.Started));
        _engine.Launch(TxtScripts.LoadOrEmpty(FileName), onScriptEnded, Id);
    }

    public void Complete()
    {
        _analytics.SendEvent(new TutorialEvent(Id, TutorialEvent.eState.Completed));
        _progress.Complete(Id);
    }

    private bool OnPath => string.Equals(Path, _settings.TutorialPath, StringComparison.Ordinal);
}
