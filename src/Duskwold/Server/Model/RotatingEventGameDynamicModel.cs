namespace Duskwold.Server.Model;

/// <summary>The rotating event the server assigns the player now (server timestamps in seconds).</summary>
public class RotatingEventGameDynamicModel
{
    /// <summary>The event instance.</summary>
    public string id = "";

    /// <summary>The key of the event's configuration row.</summary>
    public string template_id = "";

    public long startTimestamp;
    public long showTimestamp;
    public long finishTimestamp;
}
