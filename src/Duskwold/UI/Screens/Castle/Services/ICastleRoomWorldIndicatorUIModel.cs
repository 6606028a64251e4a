namespace Duskwold.UI.Screens.Castle.Services;

/// <summary>What the indicator over a castle room shows, read from the live room.</summary>
public interface ICastleRoomWorldIndicatorUIModel
{
    string Icon { get; }

    string Title { get; }

    int Level { get; }

    eCastleRoomWorldIndicatorState State { get; }

    bool IsBuilding { get; }

    /// <summary>The running tier step's progress, 0 to 1; 0 while none runs.</summary>
    float BuildProgress { get; }

    /// <summary>The running tier step's seconds left; 0 while none runs.</summary>
    float BuildRemainingTime { get; }
}
