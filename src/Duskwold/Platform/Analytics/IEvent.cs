namespace Duskwold.Platform.Analytics;

/// <summary>Marker of every analytics event object.</summary>
public interface IEvent
{
}
