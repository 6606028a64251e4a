/*
 * Lists the consent states; the desktop's consent service always reports NotRequired.
 */
namespace Duskwold.Platform.Consent;

public enum eConsentStatus
{
    Unknown = 0,
    NotRequired = 1,
    Required = 2,
    Obtained = 3,
}
