namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>A room's place among its tiers, read live.</summary>
public interface ICastleRoomTierUIModel
{
    eCastleRoomState LevelState { get; }
}
