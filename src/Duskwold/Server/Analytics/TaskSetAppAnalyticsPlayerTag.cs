using Duskwold.Engine.Injection;
using Duskwold.Platform.Analytics.Providers;
using Duskwold.Server.Model;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Server.Analytics;

/// <summary>Gives the app-analytics service the player's A/B-test tag as its user property "player_tag_1".</summary>
public sealed class TaskSetAppAnalyticsPlayerTag : Task
{
    [Inject] private AppAnalyticsProvider _app = null!;
    [Inject] private UserModel _user = null!;

    protected override void DoStart()
    {
        _app.SetUserProperty("player_tag_1", _user.player_tag_1);
        Complete();
    }
}
