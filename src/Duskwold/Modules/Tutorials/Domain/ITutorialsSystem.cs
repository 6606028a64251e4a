namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>What the game system calls of the tutorial runner.</summary>
public interface ITutorialsSystem
{
    void Initialize();

    void Dispose();

    /// <summary>Starts the tutorial of that id when its conditions hold; whether it started.</summary>
    bool TryStartTutorial(string id);
}
