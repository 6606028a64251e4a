using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls.Progress;

/// <summary>The calls that report progress, goals, videos, campaigns and A/B tests.</summary>
public sealed class ProgressCallsInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.BindCallCreator<CallProgressSet>();
        Container.BindCallCreator<CallAdViewed>();
        Container.BindCallCreator<CallNoAdsConverted>();
        Container.BindCallCreator<CallProgressGoalReached>();
        Container.BindCallCreator<CallEventGoalCompleted>();
        Container.BindCallCreator<CallAssignClientSideABTest>();
        Container.BindCallCreator<CallForceABTest>();
        Container.BindCallCreator<CallSetCampaign>();
    }
}
