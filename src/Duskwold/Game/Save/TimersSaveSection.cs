/*
 * Passes the timers' state between the save document and the timers' persistence service, which
 * does the work both ways.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Time.Timers;
using Duskwold.Server.Save;

namespace Duskwold.Game.Save;

/// <summary>The "timers" member of the save document.</summary>
[SavePlace(Save = 20, Load = 20)]
public sealed class TimersSaveSection : SaveSection<TimersSaveModel>
{
    [Inject] private ITimersPersistenceService _service = null!;

    public override string Key => "timers";

    /// <summary>
    /// The loaded model goes unused: the service's current state replaces the member whole.
    /// </summary>
    public override TimersSaveModel? Save(TimersSaveModel? loaded) => _service.Save();

    public override ValueTask Load(TimersSaveModel? model, SaveLoadContext context)
    {
        _service.Load(model);
        return default;
    }
}
