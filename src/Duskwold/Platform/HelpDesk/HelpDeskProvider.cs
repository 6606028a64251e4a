using Duskwold.Engine;
using Duskwold.Engine.Platform;

namespace Duskwold.Platform.HelpDesk;

/// <summary>
/// The help desk. The desktop has no support service to open, so a screen asked for is logged, with whether the
/// device's push token would go with it, and nothing opens.
/// </summary>
public sealed class HelpDeskProvider(PreferenceStore preferences, Log log) : IHelpProviderService
{
    public const string LastTokenKey = "last_token";

    public void ShowConversation() => Open("the conversation");

    public void ShowFAQS() => Open("the questions");

    private void Open(string screen) =>
        log.Info($"#HelpDesk# the desktop has no help desk: {screen} not opened ({(preferences.GetString(LastTokenKey).Length > 0 ? "with" : "without")} a push token)");
}
