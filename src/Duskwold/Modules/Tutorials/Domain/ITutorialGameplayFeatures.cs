namespace Duskwold.Modules.Tutorials.Domain;

/// <summary>The feature unlocks the tutorial conditions ask (answered by the game's feature rules).</summary>
public interface ITutorialGameplayFeatures
{
    bool IsWitchFeatureUnlocked();

    bool IsMineUnlocked();

    bool IsCastleUnlocked();
}
