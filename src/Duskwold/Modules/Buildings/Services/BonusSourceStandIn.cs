using Duskwold.Framework.Shared.Bonuses;
using Duskwold.Framework.Shared.StandIns;

namespace Duskwold.Modules.Buildings.Services;

/// <summary>A source of building bonuses whose module is not in this container: it yields no modifier.</summary>
public sealed class BonusSourceStandIn(string source) : StandIn(source), IBonusModifierProvider
{
    public IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "")
    {
        Announce();
        return [];
    }
}
