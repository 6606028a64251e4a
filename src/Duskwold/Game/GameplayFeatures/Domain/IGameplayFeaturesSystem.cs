namespace Duskwold.Game.GameplayFeatures.Domain;

/// <summary>Whether a feature of the game is unlocked for the player.</summary>
public interface IGameplayFeaturesSystem
{
    /// <summary>The offer to remove advertising is unlocked.</summary>
    bool IsNoAdsUnlocked();
}
