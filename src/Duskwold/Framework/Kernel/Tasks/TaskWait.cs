using System.Collections;
using Duskwold.Engine.Routines;

namespace Duskwold.Framework.Kernel.Tasks;

/// <summary>Waits a number of scaled seconds, then completes.</summary>
public sealed class TaskWait : Task
{
    public float secondsToWait;

    protected override void DoStart() => StartRoutine(Wait());

    private IEnumerator Wait()
    {
        yield return new WaitForSeconds(secondsToWait);
        Complete();
    }
}
