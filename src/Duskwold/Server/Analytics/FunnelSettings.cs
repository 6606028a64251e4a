namespace Duskwold.Server.Analytics;

/// <summary>The names of the acquisition funnels, by the index the server gives the player.</summary>
public sealed class FunnelSettings
{
    public string[] funnelNames = [];
}
