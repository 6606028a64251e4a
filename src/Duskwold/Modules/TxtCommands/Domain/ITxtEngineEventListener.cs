namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>Hears the engine's reports: a command ended (its step among the script's commands), a script ended.</summary>
public interface ITxtEngineEventListener
{
    void OnCommandCompleted(TxtCommandBase command, int line, string tutorialId);

    void OnTxtFileCompleted(string dialogPath);
}
