namespace Duskwold.Modules.Witch.Domain;

/// <summary>When a video card may come with a reading.</summary>
public interface IWitchVideoService
{
    bool IsRoyalTestEnabled { get; }

    bool CanTick();

    /// <summary>Whether a video card can be offered after that many offerings.</summary>
    bool AreVideosAvailable(int betsDone);

    int GetRandomActionsForVideo();

    float GetTimeUntilNextVideo();
}
