namespace Duskwold.Platform.HelpDesk;

/// <summary>What the game's screens open of the help desk.</summary>
public interface IHelpSystem
{
    void ShowConversation();

    void ShowFAQS();
}
