using Duskwold.Engine.Platform;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Platform.Analytics;

namespace Duskwold.Server.Session;

/// <summary>
/// The desktop's sign-in. A desktop has no platform games service, so it signs in to a fixed development account
/// while <see cref="forceEditorSocial"/> is on, and fails with a message while it is off. A sign-in records
/// "HasBeenAuthenticated" and tells analytics "Success"; a sign-off clears it.
/// </summary>
public sealed class DesktopAuthenticationSystem(PreferenceStore preferences, IAnalyticsProvider analytics) : IAuthenticationSystem
{
    public const string NetworkName = "Editor";
    public const string HAS_BEEN_AUTHENTICATED = "HasBeenAuthenticated";
    public const string NotForcedError = "Force user social is false, so authentication error";

    public string forcedEditorSocialUserId = "rjnvubDgnxenZqjnTc351523";
    public bool forceEditorSocial = true;
    private bool _authenticated;

    public string SocialNetworkName => NetworkName;

    public void Authenticate(Action<string> onSucceed, Action<string> onError)
    {
        _authenticated = forceEditorSocial;
        if (!_authenticated)
        {
            onError(NotForcedError);
            return;
        }
        preferences.SetBool(HAS_BEEN_AUTHENTICATED, true);
        analytics.SendEvent(new DesignEvent("Success", [], ["Social", NetworkName, "Authentication"]));
        onSucceed(forcedEditorSocialUserId);
    }

    public bool IsAuthenticated() => forceEditorSocial && _authenticated;

    public string? GetUserId() => IsAuthenticated() ? forcedEditorSocialUserId : null;

    public void SignOff()
    {
        _authenticated = false;
        preferences.SetBool(HAS_BEEN_AUTHENTICATED, false);
    }
}
