using Duskwold.Framework.Bus;

namespace Duskwold.Platform.Ads;

/// <summary>A rewarded video started showing; the counts are those before it.</summary>
public sealed record VideoPlaybackStartedEvent(int VideoCountToday, int VideoCountTotal) : IMessageBusEvent;
