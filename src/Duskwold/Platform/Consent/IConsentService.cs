namespace Duskwold.Platform.Consent;

/// <summary>The advertising-consent service: it refreshes what consent is needed and shows its form when one is required.</summary>
public interface IConsentService
{
    /// <summary>Whether the player's consent is needed, and given.</summary>
    eConsentStatus ConsentStatus { get; }

    /// <summary>Refreshes the consent information; the callback gets an error text, or null on success.</summary>
    void RequestConsentInfoUpdate(bool tagForUnderAgeOfConsent, Action<string?> onUpdated);

    /// <summary>Loads and shows the consent form when one is required; the callback runs when it is dismissed or not needed.</summary>
    void LoadAndShowConsentFormIfRequired(Action onDismissed);
}
