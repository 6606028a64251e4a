using Duskwold.Engine;
using Duskwold.Modules.VideoMultiplier.Domain;

namespace Duskwold.Modules.VideoMultiplier.UseCases;

/// <summary>A developer's look at the video multiplier: how long it still runs, and one video's time more without a video.</summary>
public sealed class VideoMultiplierShortcuts(IVideoMultiplierService multiplier, Log log)
{
    public void LogRemainingTime() => log.Info($"#VIDEO MULTIPLIER SHORTCUTS# Bonus remaining time: {multiplier.RemainingTime}s");

    public void AddBonusTime()
    {
        multiplier.TryAddTime();
        log.Info($"#VIDEO MULTIPLIER SHORTCUTS# Bonus time added. Current time left: {multiplier.RemainingTime}s");
    }
}
