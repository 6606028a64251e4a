using Duskwold.Engine.Injection;
using Duskwold.Modules.Battles.Domain;

namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>An army of more than twenty soldiers and archers, and no battle fought yet: the first battle. Done once a
/// battle is won.</summary>
public sealed class TutorialRotatingEventPart3Conditions : DuskTutorialConditions
{
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Rotating_Event_Part2";
    public const string SOLDIER = "SOLDIER";
    public const string ARCHER = "ARCHER";
    public const int REQUIRED_ARMY = 20;

    [Inject] private IBattleSystem _battles = null!;

    public override bool ShouldStart() =>
        IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && IsOnEventMainMenu() && _battles.CompletedBattlesCount == 0
        && _battles.PlayerArmy.GetUnitCount(SOLDIER) + _battles.PlayerArmy.GetUnitCount(ARCHER) > REQUIRED_ARMY;

    public override bool ShouldBeCompleted() => _battles.CompletedBattlesCount > 0;
}
