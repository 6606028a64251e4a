using Duskwold.Framework.Shared;

namespace Duskwold.Platform.HelpDesk;

/// <summary>The desktop has no help-desk service: its screens open nothing (said once in the log).</summary>
public sealed class LocalHelpProviderService() : StandIn("a help-desk service for the desktop"), IHelpProviderService
{
    public void ShowConversation() => Announce();

    public void ShowFAQS() => Announce();
}
