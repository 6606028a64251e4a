namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>In the event's city for the first time: recruiting an army.</summary>
public sealed class TutorialRotatingEventPart2Conditions : DuskTutorialConditions
{
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Rotating_Event_Part1";

    public override bool ShouldStart() => IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && IsOnEventMainMenu();
}
