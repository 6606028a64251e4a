namespace Duskwold.Modules.RotatingEvents.Domain;

/// <summary>The server's record of the current run of an event (server seconds, 64-bit).</summary>
public interface IRotatingEventDynamicModel
{
    string TemplateId { get; }

    string Id { get; }

    long StartTimestamp { get; }

    long ShowTimestamp { get; }

    long FinishTimestamp { get; }
}
