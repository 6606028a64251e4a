namespace Duskwold.Modules.CastleImprovements.Domain;

/// <summary>Improvement target that matches anything.</summary>
public static class CastleImprovementsConstants
{
    public const string IMPROVEMENT_TARGET_ANY = "any";

    /// <summary>The type of a room's research, as against its improvements and its premium upgrades.</summary>
    public const string RESEARCH_IMPROVEMENT_TYPE = "research";
}
