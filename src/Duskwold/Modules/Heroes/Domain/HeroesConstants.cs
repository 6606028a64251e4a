namespace Duskwold.Modules.Heroes.Domain;

/// <summary>Hero skill target and a hero id.</summary>
public static class HeroesConstants
{
    public const string SKILL_TARGET_ANY = "any";
    public const string ANY_NEW_HERO_ID = "ANY_NEW_HERO";
}
