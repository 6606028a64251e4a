namespace Duskwold.UI.Screens.Events.Services;

/// <summary>What the event menu shows; every value is computed when read.</summary>
public interface IRotatingEventsMenuUIModel
{
    string LegendaryHeroId { get; }

    string EventName { get; }

    string EventDesc { get; }

    /// <summary>The name of the event's banner picture; empty without an event.</summary>
    string EventBannerIcon { get; }

    ILegendaryHeroUIModel LegendaryHeroModel { get; }

    IRewardsBoardUIModel RewardsBoarModel { get; }

    bool HasEventStarted { get; }

    int TimeToStartEvent { get; }

    /// <summary>Seconds to the finish; negative after it.</summary>
    int TimeLeft { get; }

    bool IsCurrentCityEvent { get; }
}
