namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>After the hero's level-up: the rooms a hero can advise, asked for on entering the castle.</summary>
public sealed class TutorialHeroPart3Conditions : DuskTutorialConditions
{
    public const string TAVERN = "TAVERN";
    public const string PREVIOUS_TUTORIAL_ID = "Tutorial_Hero_Part2";

    public override bool ShouldStart() =>
        IsCastlePhase() && HasCastleRoomBuilt(TAVERN) && IsTutorialCompleted(PREVIOUS_TUTORIAL_ID) && AnyHero(static hero => hero.Level >= 1);
}
