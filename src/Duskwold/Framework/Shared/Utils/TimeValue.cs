using Duskwold.Rules.Text;

namespace Duskwold.Framework.Shared.Utils;

/// <summary>A duration written as parts such as "1d 2h" (d, h, m, s; a bare number is seconds), read as the server reads it.</summary>
public readonly struct TimeValue(string? secondsRaw)
{
    public int Seconds { get; } = Durations.Seconds(secondsRaw, FrameworkLog.Error);
}
