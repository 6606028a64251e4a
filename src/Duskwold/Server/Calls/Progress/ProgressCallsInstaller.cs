/*
 * Binds creators for the video, ad-removal, goal and event reports at order 50. The other progress
 * calls of this namespace are not bound here.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls.Progress;

/// <summary>The calls that report goals reached and videos watched.</summary>
[ConnectionCalls(50)]
public sealed class ProgressCallsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindCallCreator<CallAdViewed>();
        Container.BindCallCreator<CallNoAdsConverted>();
        Container.BindCallCreator<CallProgressGoalReached>();
        Container.BindCallCreator<CallEventGoalCompleted>();
    }
}
