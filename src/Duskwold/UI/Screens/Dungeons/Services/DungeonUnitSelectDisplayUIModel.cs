namespace Duskwold.UI.Screens.Dungeons.Services;

/// <summary>A portrait of the party strip: a hero ("HERO_" and its id, its health when made) or a troop stack.</summary>
public sealed record DungeonUnitSelectDisplayUIModel(string UnitId, bool IsHero, string Sprite, float LifeProgress, string AmountFormatted)
{
    public const string HeroPrefix = "HERO_";

    /// <summary>A hero whose health is below this looks fallen.</summary>
    public const float FallenBelow = 0.01f;
}
