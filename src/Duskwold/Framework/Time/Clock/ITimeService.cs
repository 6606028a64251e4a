namespace Duskwold.Framework.Time.Clock;

/// <summary>The accelerated in-game clock.</summary>
public interface ITimeService
{
    int RealTime { get; }

    int GameTime { get; }

    void Tick(float deltaTime);

    void SetGameTime(int unifiedTime);

    void AdvanceGameTime(int gameMinutes);

    string ToReadableGameTime(int gameTime);

    void Register(ITimeScheduled timeScheduled);

    void Unregister(ITimeScheduled timeScheduled);

    int ConvertFromRealDurationToUnifiedDuration(float realDurationInSeconds);

    float ConvertUnifiedDurationToRealSeconds(int unifiedDuration);
}
