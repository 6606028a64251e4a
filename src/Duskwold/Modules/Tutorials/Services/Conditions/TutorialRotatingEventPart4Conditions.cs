namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>A reward of the event can be claimed and none has been: the first claim. Done once one is claimed.</summary>
public sealed class TutorialRotatingEventPart4Conditions : TutorialRotatingEventConditions
{
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Rotating_Event_Part3";

    public override bool ShouldStart() =>
        IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && IsOnEventMainMenu() && Events.CanClaimAnyReward() && !HasClaimedAnyReward();

    public override bool ShouldBeCompleted() => HasClaimedAnyReward();
}
