namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>The tavern stands: the first hero's fragments, on the castle's bare screen. Done once any hero holds a
/// fragment.</summary>
public sealed class TutorialHeroPart1Conditions : DuskTutorialConditions
{
    public const string TAVERN = "TAVERN";

    public override bool ShouldStart() => IsCastlePhase() && HasCastleRoomBuilt(TAVERN) && IsOnCastleMainMenu();

    public override bool ShouldBeCompleted() => AnyHero(static hero => hero.Fragments >= 1);
}
