using Duskwold.Framework.Shared.StandIns;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.PointsOfInterest.Domain;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.Framework.Shared.Bonuses;

/// <summary>A source of bonus modifiers for a target id; <paramref name="extra"/> narrows by bonus type name when a source needs it.</summary>
public interface IBonusModifierProvider
{
    IEnumerable<BonusModifierInfo> GetModifierInfos(string id, string extra = "");
}
