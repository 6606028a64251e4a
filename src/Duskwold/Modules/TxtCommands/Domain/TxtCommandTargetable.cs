using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Routines;
using Duskwold.Engine.Scenes;
using Duskwold.Framework;

namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>
/// A command aimed at a scene object: the first double-quoted name of its line (spaces and all) takes the place of
/// one word, "_"; the target is the object registered under that key, else the active scene object of that name.
/// </summary>
public abstract class TxtCommandTargetable : TxtCommandBase
{
    public const string QuotedPlaceholder = "_";

    [Inject] private ITxtSceneLookup _scene = null!;
    [Inject] private ITargetableService _targets = null!;

    private string? _quotedName;

    public SceneObject? Target { get; protected set; }

    public override void Parse(string line)
    {
        var start = line.IndexOf('"', StringComparison.Ordinal);
        var end = start < 0 ? -1 : line.IndexOf('"', start + 1);
        _quotedName = end > start ? line[start..(end + 1)] : null;
    }

    public override IReadOnlyList<string> GetParsedLine(string line) =>
        ParseArguments(_quotedName is null ? line : line.Replace(_quotedName, QuotedPlaceholder, StringComparison.Ordinal));

    /// <summary>Finds the target by key, else by name; false (and <see cref="Target"/> unchanged) when neither gives one.</summary>
    public bool ParseTarget(string targetName)
    {
        if (_quotedName is not null)
        {
            targetName = _quotedName[1..^1];
        }
        var found = _targets.GetTarget(targetName)?.Transform ?? _scene.FindActive(targetName);
        if (found is null)
        {
            return false;
        }
        Target = found;
        return true;
    }

    /// <summary>Tries <paramref name="retries"/> times, <paramref name="timeBetweenRetries"/> seconds apart, for a target
    /// the hand is to point at, which may show a moment later (a menu still opening). It must be drawn: one that never
    /// shows is dropped, as a missing one is, rather than pointed at where the player sees nothing and left as the one
    /// thing that takes a tap.</summary>
    public IEnumerator ParseTargetWithRetries(string targetName, bool logError, int retries, float timeBetweenRetries)
    {
        while (retries > 0)
        {
            if (ParseTarget(targetName) && _scene.IsShown(Target!))
            {
                yield break;
            }
            retries--;
            yield return new WaitForSeconds(timeBetweenRetries);
        }
        var found = Target is not null;
        Target = null;
        if (logError)
        {
            var why = found ? "is not on the screen" : "not found";
            FrameworkLog.Warning($"#TUTORIAL# Command = {GetType().Name} at line = {LineNumber} - Target with name {targetName} {why}");
        }
    }
}
