using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Platform.Push;
using Newtonsoft.Json;

namespace Duskwold.Platform.HelpDesk;

/// <summary>
/// The help desk. Before every screen the game user is installed and signed in again (the player may have changed
/// since), with the push token the server last accepted; a token the push service reports is handed over at once.
/// The desktop has no support service to hand these to, so each step is written to the log and no screen opens.
/// </summary>
public sealed class HelpDeskProvider : IHelpProviderService
{
    public const string LastTokenKey = "last_token";

    [Inject] private HelpDeskSettings _settings = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private IPushMessagingService _push = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private IHelpDeskUser? _user = null;

    [Inject]
    public void Start()
    {
        ConfigureUser();
        _push.SubscribeTokenReceived(RegisterPushToken);
    }

    public void ShowConversation() => Open("the conversation");

    public void ShowFAQS() => Open("the questions");

    private void ConfigureUser()
    {
        _log.Info($"#HelpDesk# install app '{_settings.appIdAndroid}' at '{_settings.domainName}': {JsonConvert.SerializeObject(_settings.InstallConfig())}");
        var id = _user?.UserId ?? "";
        _log.Info($"#HelpDesk# login {JsonConvert.SerializeObject(new Dictionary<string, string> { ["userName"] = id, ["userId"] = id })}");
        if (_preferences.GetString(LastTokenKey) is { Length: > 0 } token)
            RegisterPushToken(token);
    }

    private void RegisterPushToken(string token)
    {
        if (token.Length > 0)
            _log.Info("#HelpDesk# push token registered");
    }

    private void Open(string screen)
    {
        ConfigureUser();
        _log.Info($"#HelpDesk# the desktop has no help desk: {screen} not opened ({JsonConvert.SerializeObject(_settings.ApiConfig())})");
    }
}
