namespace Duskwold.Platform.Consent;

/// <summary>The desktop build serves no ads, so no consent form is ever required; both steps answer at once.</summary>
public sealed class LocalConsentService : IConsentService
{
    public eConsentStatus ConsentStatus => eConsentStatus.NotRequired;

    public void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> onUpdated) => onUpdated(null);

    public void LoadAndShowConsentFormIfRequired(Action onDismissed) => onDismissed();
}
