/*
 * Forwards both screen requests to the injected help-desk provider and keeps no state of its own.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Platform.HelpDesk;

public sealed class HelpDeskSystem : IHelpSystem
{
    [Inject] private IHelpProviderService _provider = null!;

    public void ShowConversation() => _provider.ShowConversation();

    public void ShowFAQS() => _provider.ShowFAQS();
}
