namespace Duskwold.Modules.Witch.Domain;

/// <summary>What the game's features allow of the witch (answered by the game).</summary>
public interface IWitchGameplayFeaturesService
{
    /// <summary>False for the pickaxe card while the mine is locked.</summary>
    bool IsValidMajorCard(string majorId);

    /// <summary>Whether a castle improvement must be researched before fusing into this card, and which.</summary>
    bool IsCardFusionCastleLocked(IWitchArcaneStaticModel card, out string requiredCastleImprovementId);
}
