using Duskwold.Framework;
using Duskwold.Framework.Shared;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.Server.Configuration;
using Duskwold.Server.Model;

namespace Duskwold.Modules.CastleRoomAdvisors.Services;

public sealed class CastleRoomAdvisorsRepository(DuskwoldGameStaticModel configuration)
    : TemplateRepository<CastleRoomAdvisorGameStaticModel, CastleRoomAdvisorStaticModel>
{
    protected override IReadOnlyDictionary<string, CastleRoomAdvisorGameStaticModel> GetGameStaticModels() =>
        configuration.castleRoomAdvisors ?? new Dictionary<string, CastleRoomAdvisorGameStaticModel>();

    protected override CastleRoomAdvisorStaticModel Convert(CastleRoomAdvisorGameStaticModel raw)
    {
        if (!TryMember<eHeroAttribute>(raw.attribute, false, out var attribute))
        {
            FrameworkLog.Error("#CASTLE# could not parse " + raw.attribute + " as attribute");
        }
        TryMember<eBonusType>(raw.bonus_type, false, out var bonusType);
        TryMember<eCastleImprovementBonusTargetType>(raw.bonus_target_type.ToUpperInvariant(), false, out var targetType);
        var count = Math.Min(raw.required_attribute.Count, Math.Min(raw.bonus.Count, raw.required_tier.Count));
        var levels = Enumerable.Range(0, count)
            .Select(k => new CastleRoomAdvisorLevelStaticModel(k, raw.required_attribute[k], raw.required_tier[k], raw.bonus[k])).ToList();
        return new CastleRoomAdvisorStaticModel(raw.id, raw.room_id, bonusType, raw.bonus_target, targetType, attribute, levels, raw.localization_key);
    }

    /// <summary>A member name only (no numbers); anything else gives the enumeration's first member.</summary>
    public static bool TryMember<T>(string text, bool ignoreCase, out T value) where T : struct, Enum
    {
        if (!int.TryParse(text, out _) && Enum.TryParse(text, ignoreCase, out value) && Enum.IsDefined(value))
        {
            return true;
        }
        value = default;
        return false;
    }
}
