/*
 * Sends the push token and language to User/UpdateToken. It derives directly from CallBase, so
 * OnCreated itself adds the user id, session and platform.
 */
using Duskwold.Engine.Injection;

namespace Duskwold.Server.Calls.User;

/// <summary>Registers the device's push-messaging token for the player.</summary>
public class CallUserUpdateToken : CallBase
{
    public const string PLATFORM = "ANDROID";

    [Inject] private Duskwold.Server.Model.UserModel _user = null!;

    public string session = "";

    public CallUserUpdateToken() => command = "User/UpdateToken";

    protected override void OnCreated()
    {
        // These values are read at creation, so the user id and session must already be set by
        // then.
        InsertParameter("id_user", _user.id_user);
        InsertParameter(SESSION, _serverSettings.session);
        InsertParameter("platform", PLATFORM);
    }

    public void SetToken(string token) => InsertParameter("token", token);
    public void SetLanguage(string language) => InsertParameter("language", language);
}
