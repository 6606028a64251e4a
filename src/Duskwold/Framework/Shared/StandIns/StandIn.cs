using Duskwold.Engine;
using Duskwold.Engine.Injection;

namespace Duskwold.Framework.Shared.StandIns;

/// <summary>
/// Base of the stand-ins that hold the port of a module the game does not have yet. A stand-in does nothing and
/// pretends nothing: the first time it is used it says so in one log line, naming its ports and the module that
/// will take its place. Replace the stand-in's binding in that module's installer once the module is built.
/// </summary>
public abstract class StandIn(string replacedBy)
{
    [Inject(Optional = true)] private Log? _log = null;

    private bool _announced;

    /// <summary>The ports the stand-in holds, by interface name.</summary>
    public IEnumerable<string> Ports => GetType().GetInterfaces().Select(i => i.Name);

    /// <summary>Writes the stand-in's one log line, the first time only.</summary>
    protected void Announce()
    {
        if (_announced)
            return;
        _announced = true;
        _log?.Info($"#StandIn# {string.Join(", ", Ports)}: {replacedBy} is not built yet, so this does nothing");
    }
}
