/*
 * Extends the shared queue product with what only units have: the number owned and the slots of a
 * batch. Unlocking, costs and army count are asked for on each read, while name, icon, required
 * tier and whether the unit is trained here are settled at construction.
 */
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Battles.Domain;
using Duskwold.Modules.Units.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>
/// A unit of a barracks, read live. A unit the barracks does not train (the building's own lookup logs it) reads
/// "???" as its tier and is never unlocked.
/// </summary>
public sealed class RecruitmentWidgetUIModel : QueueProductUIModel, IRecruitmentWidgetUIModel
{
    public const string UnknownText = "???";

    private readonly IBattleSystem _battles;
    private readonly IPrettifierService _prettifier;
    private readonly bool _trained;

    public RecruitmentWidgetUIModel(IRecruitmentBuildingController building, IUnitStaticModel unit, string name, IBattleSystem battles,
        IPrettifierService prettifier, BuildingScreenTexts texts)
        : this(building, unit, building.RecruitmentModel.RecruitmentStaticModel.FindUnitStaticModel(unit.Id), name, battles, prettifier, texts)
    {
    }

    /// <summary>
    /// The public constructor looks the entry up once and passes it here, so the base's required
    /// tier and _trained rest on the same result. Without an entry the tier is 0, which
    /// RankRequiredLocalized hides behind the unknown text.
    /// </summary>
    private RecruitmentWidgetUIModel(IRecruitmentBuildingController building, IUnitStaticModel unit, RecruitmentUnitStaticModel? entry, string name,
        IBattleSystem battles, IPrettifierService prettifier, BuildingScreenTexts texts)
        : base(building, unit.Id, name, unit.Icon, entry?.RequiredTier ?? 0, () => building.IsUnlocked(unit.Id),
            amount => building.GetRecruitmentCosts(unit.Id, amount), texts)
    {
        _battles = battles;
        _prettifier = prettifier;
        _trained = entry != null;
    }

    public string UnitId => ItemId;

    public override string RankRequiredLocalized => _trained ? base.RankRequiredLocalized : UnknownText;

    public long UnitsCount => _battles.PlayerArmy.GetUnitCount(UnitId);

    public string UnitsCountFormatted => "x" + _prettifier.ToShortNumber(UnitsCount, 2);

    public IReadOnlyList<ICurrencyValueUIModel> GetRecruitmentCosts(int multiplier) => GetCosts(multiplier);

    /// <summary>
    /// A batch of 5 units at 2 slots each takes 10 slots.
    /// </summary>
    public int GetRecruitmentSlots(int multiplier) => multiplier * Slots;
}
