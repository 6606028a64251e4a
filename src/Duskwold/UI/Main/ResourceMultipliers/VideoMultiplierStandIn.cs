using Duskwold.Framework.Shared;

namespace Duskwold.UI.Main.ResourceMultipliers;

/// <summary>Stands in for the video multiplier until the rewarded videos and their multiplier are built: it never runs.</summary>
public sealed class VideoMultiplierStandIn() : StandIn("the video multiplier"), ITimedProductionMultiplierService
{
    public float RemainingTime
    {
        get
        {
            Announce();
            return 0f;
        }
    }

    public bool IsMultiplierActive
    {
        get
        {
            Announce();
            return false;
        }
    }

    public void Enable() => Announce();

    public void Disable() => Announce();
}
