using Duskwold.Framework.Kernel.GameLoop;

namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>The tutorial runner: which tutorial plays and when, one at a time.</summary>
[GameLoopPlace(Initialize = 360, Dispose = 330)]
public interface ITutorialsSystem : IGameInitializable, IGameDisposable
{
    /// <summary>The running tutorial's id, or null.</summary>
    string? ActiveTutorial { get; }

    /// <summary>A tutorial runs now (the VIPs, the main screen's offers and others wait meanwhile).</summary>
    bool IsAnyTutorialRunning { get; }

    /// <summary>Whether the player's tutorial path holds the tutorial of that id.</summary>
    bool IsOnPath(string id);

    /// <summary>Whether the tutorial of that id would start if tried now, before the runner is on: on the player's
    /// path, tutorials on, neither completed nor outgrown, and its conditions holding.</summary>
    bool CanStart(string id);

    void Enable();

    void Disable();

    /// <summary>Tries the ids in order and stops at the first that starts; whether one started.</summary>
    bool TryStartTutorial(IReadOnlyList<string> tutorialIds);

    /// <summary>Starts the tutorial of that id when its conditions hold; whether it started.</summary>
    bool TryStartTutorial(string id);

    /// <summary>Tries every tutorial of the player's path in priority order; whether one started.</summary>
    bool TryStartAnyTutorial();
}
