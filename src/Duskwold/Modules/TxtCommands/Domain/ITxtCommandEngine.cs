namespace Duskwold.Modules.TxtCommands.Domain;

/// <summary>Runs a text script, one command a line, one after another.</summary>
public interface ITxtCommandEngine
{
    /// <summary>Runs the script; <paramref name="onFinished"/> is called once after its last command ended. The
    /// first command starts inside this call.</summary>
    void Launch(string entireText, Action? onFinished, string id);
}
