using System.Globalization;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Buildings.Domain;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Decks.Domain;
using Duskwold.Modules.SmartRewards.Domain;
using Duskwold.Modules.VideoRewardsBooster.Domain;
using Duskwold.Modules.Videos.Domain;
using Duskwold.Modules.Vips.Domain;

namespace Duskwold.Modules.Vips.Services;

/// <summary>
/// The bard comes only with a video to watch (or no-ads owned) and his feature unlocked, after a delay drawn from
/// his deck ("BARD_VIP_DELAY", or "BARD_VIP_DELAY_NOADS" with no-ads), stays "VIP_TIMEOUT" seconds of menu-free time,
/// and offers up to "BARD_BASE_MAX_REWARDS" rewards: the smart rewards of his deck first (raised by the video rewards
/// booster), then minutes of the city's own production for the places left. No smart reward means no visit at all.
/// </summary>
public sealed class VipsDataProvider : IVipsDataProvider
{
    public const string BARD_BASE_MAX_REWARDS_ID = "BARD_BASE_MAX_REWARDS";

    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IDeckSystem _decks = null!;
    [Inject] private ISmartRewardsService _smartRewards = null!;
    [Inject] private IVideoRewardsBoosterService _booster = null!;
    [Inject] private IVideosSystem _videos = null!;
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private IVipsGameplay _gameplay = null!;
    [Inject] private IBuildingResourcesUseCases _resources = null!;
    [Inject] private Log _log = null!;
    [Inject(Optional = true)] private IVipsScreens? _screens = null;

    public bool CanTickVips => !_castle.IsCastlePhase;

    public bool ShouldBeReady(string vipId) =>
        vipId != VipsConstants.BARD_VIP_ID || ((_videos.HasNoAds || _videos.HasVideo) && _gameplay.IsBardFeatureUnlocked());

    public float GetNextDelay(string vipId)
    {
        var deck = _videos.HasNoAds ? VipsConstants.DELAY_NOADS_DECK_ID : VipsConstants.DELAY_DECK_ID;
        var card = GetNextCard(deck);
        if (float.TryParse(card, NumberStyles.Float, CultureInfo.InvariantCulture, out var delay))
            return delay;
        _log.Error("#VIPS# Not valid card drawn from deck = " + deck);
        return 0f;
    }

    public float GetNextTimeout(string vipId) => _globals.GetFloat(VipsConstants.VIP_TIMEOUT_ID, 30f);

    public bool ShouldTickTimeout(string vipId) => _screens is not { IsAnyMenuOpen: true };

    public IReadOnlyList<BardVipReward> GetRewards()
    {
        var max = _globals.GetInt(BARD_BASE_MAX_REWARDS_ID, 3);
        var smart = _smartRewards.GetRewards(VipsConstants.VIP_REWARD_DECK_ID, VipsConstants.VIP_AMOUNT_DECK_TEMPLATE, max);
        if (smart.Count == 0)
            return [];
        var boost = _booster.CurrentMultiplier;
        var rewards = smart.Select(r => new BardVipReward(eRewardType.Resources, r.CurrencyType, Math.Floor(boost * r.Amount))).ToList();
        AddCityResources(rewards, max - smart.Count);
        return rewards;
    }

    /// <summary>
    /// One try per missing reward: a produced resource not drawn yet in this step (the last drawn when a whole draw of
    /// the deck brings nothing new), worth a drawn number of minutes of the city's production. A slot whose minutes do
    /// not parse, or whose amount is 0, adds nothing.
    /// </summary>
    private void AddCityResources(List<BardVipReward> rewards, int slots)
    {
        var fullDraw = _decks.GetDeckCardsToFullDraw(CurrencyConstants.RESOURCE_TYPE_DECK_ID);
        if (fullDraw < 1)
            return;
        var drawn = new HashSet<string>(StringComparer.Ordinal);
        for (var slot = 0; slot < slots; slot++)
        {
            string? resource = null;
            for (var i = 0; i < fullDraw; i++)
            {
                resource = _resources.DrawNextProducingResourceCard();
                if (!drawn.Contains(resource))
                    break;
            }
            if (string.IsNullOrEmpty(resource))
                return;
            drawn.Add(resource);
            var card = GetNextCard(VipsConstants.VIP_CITY_RESOURCES_AMOUNT_DECK_ID);
            if (!int.TryParse(card, NumberStyles.Integer, CultureInfo.InvariantCulture, out var minutes))
            {
                _log.Error("Could not parse " + card + " as int!");
                continue;
            }
            var amount = Math.Floor(_resources.GetProductionPerMinute(new ProductionPerSecondParams(resource, BypassWorkersRequirement: true)) * minutes);
            if (amount > 0)
                rewards.Add(new BardVipReward(eRewardType.Resources, resource, amount));
        }
    }

    private string GetNextCard(string deckId)
    {
        var card = _decks.DrawCard(deckId);
        if (string.IsNullOrEmpty(card))
            _log.Error("#VIPS# Not valid card drawn from deck = " + deckId);
        return card;
    }
}
