/*
 * Turns the player's funnel index into a configured name after a bounds check.
 */
using Duskwold.Server.Model;

namespace Duskwold.Server.Analytics;

public sealed class FunnelSystem(FunnelSettings settings, UserModel user) : IFunnelSystem
{
    /// <summary>
    /// With two names, 0 and 1 pass; -1 and 2 do not.
    /// </summary>
    public bool HasFunnel => user.funnel >= 0 && user.funnel < settings.funnelNames.Length;

    public string FunnelId => HasFunnel ? settings.funnelNames[user.funnel] : "";
}
