/*
 * Copies the id from the injected user model and completes within the same call.
 */
using Duskwold.Engine.Injection;
using Duskwold.Platform.Analytics;
using Duskwold.Server.Model;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Server.Session;

/// <summary>Gives the crash reporter the player's id.</summary>
public sealed class TaskSetCrashReportUserId : Task
{
    [Inject] private UserModel userModel = null!;
    [Inject] private ICrashReportService _crashReports = null!;

    protected override void DoStart()
    {
        // Read once, here: the model must be filled before this task starts.
        _crashReports.SetUserId(userModel.id_user);
        Complete();
    }
}
