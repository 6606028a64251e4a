namespace Duskwold.Platform.HelpDesk;

/// <summary>
/// The support account and the options the help desk is installed and opened with. The yes/no options are handed
/// over by name ("yes", "no"), the orientation by its number and the contact-us rule by name.
/// </summary>
public sealed class HelpDeskSettings
{
    public enum YesNo
    {
        yes = 0,
        no = 1,
    }

    public enum ScreenOrientation
    {
        SCREEN_ORIENTATION_UNSPECIFIED = -1,
        SCREEN_ORIENTATION_LANDSCAPE = 0,
        SCREEN_ORIENTATION_PORTRAIT = 1,
    }

    public enum ContactUs
    {
        always = 0,
        never = 1,
        after_viewing_faqs = 2,
        after_marking_answer_unhelpful = 3,
    }

    /// <summary>The support account's domain and app id; the desktop has no account, so both are empty.</summary>
    public string domainName { get; init; } = "";
    public string appIdAndroid { get; init; } = "";

    public YesNo enableInAppNotification { get; init; } = YesNo.yes;
    public YesNo enableLogging { get; init; } = YesNo.yes;
    public ScreenOrientation screenOrientation { get; init; } = ScreenOrientation.SCREEN_ORIENTATION_PORTRAIT;
    public IReadOnlyList<string> supportedFileFormats { get; init; } = ["token"];
    public ContactUs enableContactUs { get; init; } = ContactUs.after_viewing_faqs;
    public YesNo gotoConversationAfterContactUs { get; init; } = YesNo.no;
    public YesNo requireEmail { get; init; } = YesNo.no;
    public YesNo hideNameAndEmail { get; init; } = YesNo.no;
    public YesNo enableFullPrivacy { get; init; } = YesNo.no;
    public YesNo showSearchOnNewConversation { get; init; } = YesNo.no;
    public YesNo showConversationResolutionQuestion { get; init; } = YesNo.yes;
    public YesNo enableTypingIndicator { get; init; } = YesNo.yes;
    public YesNo showConversationInfoScreen { get; init; } = YesNo.yes;

    /// <summary>What the help desk is installed with.</summary>
    public IReadOnlyDictionary<string, object> InstallConfig() => new Dictionary<string, object>(StringComparer.Ordinal)
    {
        ["enableInAppNotification"] = enableInAppNotification.ToString(),
        ["enableLogging"] = enableLogging.ToString(),
        ["screenOrientation"] = (int)screenOrientation,
        ["supportedFileFormats"] = supportedFileFormats,
    };

    /// <summary>What every screen is opened with.</summary>
    public IReadOnlyDictionary<string, object> ApiConfig() => new Dictionary<string, object>(StringComparer.Ordinal)
    {
        ["enableContactUs"] = enableContactUs.ToString(),
        ["gotoConversationAfterContactUs"] = gotoConversationAfterContactUs.ToString(),
        ["requireEmail"] = requireEmail.ToString(),
        ["hideNameAndEmail"] = hideNameAndEmail.ToString(),
        ["enableFullPrivacy"] = enableFullPrivacy.ToString(),
        ["showSearchOnNewConversation"] = showSearchOnNewConversation.ToString(),
        ["showConversationResolutionQuestion"] = showConversationResolutionQuestion.ToString(),
        ["enableTypingIndicator"] = enableTypingIndicator.ToString(),
        ["showConversationInfoScreen"] = showConversationInfoScreen.ToString(),
    };
}
