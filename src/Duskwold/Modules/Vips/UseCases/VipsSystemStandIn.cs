using Duskwold.Framework.Shared;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.UseCases;

/// <summary>Holds the place of the VIP visitors until they are built: no VIP exists.</summary>
public sealed class VipsSystemStandIn() : StandIn("the VIP-visitors module"), IVipsSystem
{
    public IVipController? GetVip(string vipId)
    {
        Announce();
        return null;
    }

    public void DismissVipsInstantly()
    {
    }
}
