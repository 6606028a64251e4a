namespace Duskwold.Modules.CastleImprovements.Domain;

/// <summary>Improvement target that matches anything.</summary>
public static class CastleImprovementsConstants
{
    public const string IMPROVEMENT_TARGET_ANY = "any";
}
