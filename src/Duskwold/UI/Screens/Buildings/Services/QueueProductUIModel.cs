using Duskwold.Modules.Buildings.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Screens.Buildings.Services;

/// <summary>A product of a workshop or a barracks; what differs between the two comes in from its service.</summary>
public class QueueProductUIModel(
    IQueueBuildingController building,
    string itemId,
    string name,
    string icon,
    int requiredTier,
    Func<bool> isUnlocked,
    Func<int, IReadOnlyList<KeyValuePair<string, double>>> costs,
    BuildingScreenTexts texts) : IQueueProductUIModel
{
    private IQueueDataProvider? Data => building as IQueueDataProvider;

    public string BuildingId => building.StaticModel.Id;

    public string ItemId => itemId;

    public string NameLocalized => name;

    public string Icon => icon;

    public bool IsUnlocked => isUnlocked();

    public int RequiredTier => requiredTier;

    public virtual string RankRequiredLocalized => texts.Format("UI_TIER_", requiredTier);

    public bool IsInstant => (Data?.GetItemTotalTime(itemId) ?? 0f) < 1f;

    /// <summary>The time of one, with the building's bonuses, in two units at most ("1d 2h").</summary>
    public string ProductionTimeFormatted =>
        texts.Time((Data?.GetItemTotalTime(itemId) ?? 0f) * (Data?.GetQueueTimeMultiplier() ?? 1f), ProductionTimeUnits);

    private const int ProductionTimeUnits = 2;

    /// <summary>Costs on a card are written short from a thousand on ("1.5 k").</summary>
    private const int CostPrecision = 1;

    public int Slots => Data?.GetItemRequiredSlots(itemId) ?? 0;

    public bool IsQueueSizeLimited => building.Queue.TotalSlots != int.MaxValue;

    public IReadOnlyList<ICurrencyValueUIModel> GetCosts(int amount) => costs(amount)
        .Select(c => (ICurrencyValueUIModel)new CurrencyValueUIModel(c.Key, c.Value, texts.Amount(c.Value, CostPrecision)))
        .ToList();
}
