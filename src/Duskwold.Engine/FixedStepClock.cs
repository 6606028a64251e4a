namespace Duskwold.Engine;

/// <summary>Every frame lasts exactly <see cref="Step"/> seconds, so headless runs are reproducible.</summary>
public sealed class FixedStepClock(double step) : IFrameClock
{
    public double Step { get; set; } = step > 0 ? step : throw new ArgumentOutOfRangeException(nameof(step));

    public double NextDelta() => Step;
}
