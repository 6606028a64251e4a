namespace Duskwold.Platform.Analytics;

/// <summary>A step of the player's progression (a quest started or completed), in up to three levels, with an optional score.</summary>
public sealed class ProgressionEvent(eProgressionStatus progressionStatus, string? progression01, string? progression02, string? progression03, int? score)
    : IEvent
{
    public eProgressionStatus progressionStatus = progressionStatus;
    public string? progression01 = progression01;
    public string? progression02 = progression02;
    public string? progression03 = progression03;
    public int? score = score;
}
