namespace Duskwold.Platform.HelpDesk;

/// <summary>The help-desk service of the device: its conversation and its FAQ screens.</summary>
public interface IHelpProviderService
{
    void ShowConversation();

    void ShowFAQS();
}
