namespace Duskwold.Framework.Bus;

/// <summary>Marker of every event carried by a message bus.</summary>
public interface IMessageBusEvent
{
}
