using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Platform.Consent;

/// <summary>
/// The advertising-tracking step of the start: the consent system decides whether anything is shown first. On the
/// desktop nothing is, so the server is not asked whether the step applies and the task completes at once.
/// </summary>
public sealed class TaskAdvertisingTracking : Task
{
    [Inject] private IdfaSystem _idfa = null!;

    protected override void DoStart() => _idfa.ShowMenu(false, Complete);
}
