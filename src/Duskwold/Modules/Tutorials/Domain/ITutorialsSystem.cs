namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>What the game system calls of the tutorial runner.</summary>
public interface ITutorialsSystem
{
    void Initialize();

    void Dispose();

    /// <summary>A tutorial runs now (the VIPs wait meanwhile).</summary>
    bool IsAnyTutorialRunning { get; }

    /// <summary>Starts the tutorial of that id when its conditions hold; whether it started.</summary>
    bool TryStartTutorial(string id);
}
