namespace Duskwold.Game.GameplayFeatures.Domain;

/// <summary>The feature unlocks as the screens and world taps ask for them.</summary>
public interface IGameplayFeaturesUIService
{
    /// <summary>The rotating event's gacha building may be used (an event city with a started event and enough battles won).</summary>
    bool IsGachaBuildingUnlocked();
}
