namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>A script command that waits for script events; it only sets its own state when one arrives.</summary>
public interface ITxtEventReceiver
{
    void OnEvent(string eventName);
}
