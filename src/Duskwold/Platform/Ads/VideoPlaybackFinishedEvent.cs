using Duskwold.Framework.Bus;

namespace Duskwold.Platform.Ads;

/// <summary>A rewarded video played to its end, rewarded or not; the counts include it.</summary>
public sealed record VideoPlaybackFinishedEvent(bool Success, int VideoCountToday, int VideoCountTotal) : IMessageBusEvent;
