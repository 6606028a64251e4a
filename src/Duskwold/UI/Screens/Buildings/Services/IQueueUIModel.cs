namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A building's production queue (a workshop's or a barracks'), read live.</summary>
public interface IQueueUIModel
{
    string BuildingId { get; }

    /// <summary>A new list in queue order on every read.</summary>
    IReadOnlyList<IQueueItemUIModel> Models { get; }

    int AccelerateCost { get; }

    float TimeRemaining { get; }

    int QueueMaxSize { get; }

    int QueueCurrentSize { get; }

    bool IsSizeLimited { get; }

    bool HasItems { get; }
}
