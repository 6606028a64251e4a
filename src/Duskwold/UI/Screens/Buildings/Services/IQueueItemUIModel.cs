namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>One entry of a production queue.</summary>
public interface IQueueItemUIModel
{
    string DynamicId { get; }

    string Illustration { get; }

    int Amount { get; }

    /// <summary>Among the first entries, one per lane, that are being made now.</summary>
    bool IsInProduction { get; }

    /// <summary>
    /// A waiting entry behind the first waiting one: an arrow links it to the entry before it. The entries being made
    /// and the next one to start show none.
    /// </summary>
    bool ShowArrow { get; }

    float RemainingTime { get; }

    /// <summary>Time left over the unit's whole time, from 1 down to 0.</summary>
    float RemainingFraction { get; }
}
