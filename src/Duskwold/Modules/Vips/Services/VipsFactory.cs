using Duskwold.Engine.Injection;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.Services;

/// <summary>Every VIP the module binds (in this game one, the bard).</summary>
public sealed class VipsFactory(DiContainer container) : IVipsFactory
{
    public List<IVipController> CreateVips() => container.ResolveAll<IVipController>();
}
