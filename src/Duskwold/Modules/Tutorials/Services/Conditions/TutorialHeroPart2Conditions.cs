namespace Duskwold.Modules.Tutorials.Services.Conditions;

/// <summary>A hero has joined: levelling them up, asked for on entering the castle.</summary>
public sealed class TutorialHeroPart2Conditions : DuskTutorialConditions
{
    public const string TAVERN = "TAVERN";

    public override bool ShouldStart() => IsCastlePhase() && HasCastleRoomBuilt(TAVERN) && AnyHero(static hero => hero.Level >= 1);
}
