namespace Duskwold.Game.GameplayFeatures.Domain;

/// <summary>Whether the rotating event's gacha building may be used, as the screens and world taps ask.</summary>
public interface IGachaBuildingUnlock
{
    /// <summary>The rotating event's gacha building may be used (an event city with a started event and enough battles won).</summary>
    bool IsGachaBuildingUnlocked();
}
