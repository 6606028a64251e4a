using Duskwold.Engine.Injection;
using Duskwold.Modules.Purchases.Domain;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Modules.Purchases.UseCases;

/// <summary>Start-up: the paid store purchases a failed report left pending are reported again; play does not wait for them.</summary>
public sealed class TaskRetryPendingInApps : Task
{
    [Inject] private IPurchaseService _purchases = null!;

    protected override void DoStart()
    {
        _purchases.RetryPendingInApps();
        Complete();
    }
}
