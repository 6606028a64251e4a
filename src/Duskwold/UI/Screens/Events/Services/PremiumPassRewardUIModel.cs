using Duskwold.Framework.Shared.Prettifier;

namespace Duskwold.UI.Screens.Events.Services;

/// <summary>A premium reward with its amount summed over the track; the type text that names no kind reads as a hero.</summary>
public sealed class PremiumPassRewardUIModel(string type, string internalId, IRotatingEventsUIService service, IPrettifierService prettifier)
    : IPremiumPassRewardUIModel
{
    private int _amount;

    public ePremiumPassRewardType RewardType { get; } =
        Enum.GetNames<ePremiumPassRewardType>().Contains(type) ? Enum.Parse<ePremiumPassRewardType>(type) : ePremiumPassRewardType.HERO;

    public string InternalId => internalId;

    public bool IsChest => RewardType == ePremiumPassRewardType.GACHA;

    public string Icon => service.GetMilestoneRewardSprite(RewardType.ToString(), internalId);

    public string AmountFormatted => "x" + prettifier.ToShortNumber(_amount, 2);

    public void AddAmount(int amount) => _amount += amount;
}
