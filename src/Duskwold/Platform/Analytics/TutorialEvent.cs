namespace Duskwold.Platform.Analytics;

/// <summary>A tutorial started, or completed (played through or no longer needed).</summary>
public sealed class TutorialEvent(string tutorialId, TutorialEvent.eState state) : IEvent
{
    public enum eState
    {
        Started = 0,
        Completed = 1,
    }

    public string TutorialID { get; } = tutorialId;

    public eState State { get; } = state;
}
