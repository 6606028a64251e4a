namespace Duskwold.Server.Analytics;

/// <summary>The acquisition funnel the server assigned to the player, as the analytics categories name it.</summary>
public interface IFunnelSystem
{
    bool HasFunnel { get; }

    /// <summary>The funnel's name, or empty text without one.</summary>
    string FunnelId { get; }
}
