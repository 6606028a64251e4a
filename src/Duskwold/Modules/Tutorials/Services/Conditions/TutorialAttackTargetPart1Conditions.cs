namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The raided village, asked for when its screen has shown: which buildings to strike.</summary>
public sealed class TutorialAttackTargetPart1Conditions : DuskTutorialConditions
{
    public const string MENU_ID = "ATTACK_TARGET";

    public override bool ShouldStart() => IsOnMenu(MENU_ID);
}
