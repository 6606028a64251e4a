using System.Collections;
using Duskwold.Engine.Injection;
using Duskwold.Engine.World.Events;
using Duskwold.Framework;
using Duskwold.Modules.TxtCommands.Domain;

namespace Duskwold.Modules.TxtCommands.Services.Commands;

/// <summary>TRIGGER event object: sends a named event to the receivers on the active object of that name, then goes
/// on the next frame.</summary>
public sealed class TxtCommandTrigger : TxtCommandBase
{
    public const string Id = "TRIGGER";

    [Inject] private ITxtSceneLookup _scene = null!;

    public string EventName { get; private set; } = "";

    public string ObjectName { get; private set; } = "";

    public override void Parse(string line)
    {
        var words = GetParsedLine(line);
        EventName = Word(words, 1) ?? "";
        ObjectName = Word(words, 2) ?? "";
    }

    public override IEnumerator Process()
    {
        if (_scene.FindActive(ObjectName) is { } target)
        {
            CustomEvent.Trigger(target, EventName);
        }
        else
        {
            FrameworkLog.Warning("Unable to find target with name " + ObjectName + ". Ignoring TRIGGER command.");
        }
        yield return null;
    }
}
