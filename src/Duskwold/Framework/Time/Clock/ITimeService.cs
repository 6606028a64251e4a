namespace Duskwold.Framework.Time.Clock;

/// <summary>The accelerated in-game clock.</summary>
public interface ITimeService
{
    int RealTime { get; }

    int GameTime { get; }
}
