using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Engine.Injection;
using Duskwold.Server.Model;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Screens.Rankings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>
/// Shows the ranking prizes on a fresh model and claims them: the prizes open in the chest ceremony when the tier
/// gives a chest, else in the rewards menu; closing those closes this menu. A refused claim closes it too (the prizes
/// stay on the server, offered again next time).
/// </summary>
public sealed class RankingRewardsMenuController(RankingRewardsMenu menu) : DuskwoldMenuController<RankingRewardsMenu>(menu)
{
    public const string ItemType = "RotatingEvent";
    public const string ItemId = "RotatingEventRankingRewards";

    [Inject] private IRankingUIModelsService _models = null!;
    [Inject] private IRankingRewardsUIModelService _rewardsModels = null!;
    [Inject] private IRankingRewardsUIService _rewards = null!;
    [Inject] private IChestsUIService _chests = null!;
    [Inject] private Texts _texts = null!;

    /// <summary>The tier whose prizes the opening showed: the claim's reply drops the ended run's ranking, after which
    /// the model reads no tier, yet the prizes claimed are that tier's.</summary>
    private eRankingType _shownTier;
    private bool _claiming;

    public void OnRewardsClaimed()
    {
        if (_claiming)
        {
            return;
        }
        _claiming = true;
        _rewards.ClaimRewards(OnRewardsClaimedSuccessful, () =>
        {
            _claiming = false;
            HideMenu();
        });
    }

    protected override void PreShowInternal()
    {
        base.PreShowInternal();
        _claiming = false;
        var model = _rewardsModels.GetRankingRewardsMenuUIModel();
        var tier = model.Tier;
        _shownTier = tier;
        Set(menu.TitleLabel, Text("UI_RANKING_REWARDS_TITLE"));
        if (menu.TierBackground != null)
        {
            menu.TierBackground.Color = RankingScreensKit.TierColor(tier);
        }
        if (menu.MedalIcon != null)
        {
            menu.MedalIcon.SceneObject.SetActive(tier != eRankingType.UNDEFINED);
            UiKit.Named(menu.MedalIcon, _models.GetMedalIcon(tier, false), slice: false);
        }
        Set(menu.GradeLabel, tier == eRankingType.UNDEFINED ? "" : _texts.Get(RankingUIService.GradePrefix + tier, RankingUIService.Sheet));
        menu.RankingPlayerWidget?.SetData(model.PlayerModel, Text("UI_RANKING_SCORE"), Text("UI_RANKING_NOT_RANKED"));
        menu.RewardsContent?.SetActive(tier != eRankingType.UNDEFINED);
        menu.NoRewardsLabel?.SceneObject.SetActive(tier == eRankingType.UNDEFINED);
        Set(menu.NoRewardsLabel, Text("UI_RANKING_NO_REWARDS"));
        menu.Prizes?.SetData(model.TierRewards);
        if (menu.ClaimButton?.SceneObject.GetComponentInChildren<Duskwold.Engine.UI.Text>(true) is { } label)
        {
            label.Value = Text("UI_RANKING_CLAIM");
        }
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(menu.ClaimButton?.onClick, OnRewardsClaimed);
    }

    private void OnRewardsClaimedSuccessful(IReadOnlyList<GachaPrizesModel> prizes)
    {
        _claiming = false;
        var chestId = _models.TryGetTierRewardSpinId(_shownTier, out var spinId)
            && _chests.GetChestIdFromSpin(spinId) is { Length: > 0 } id
            ? id
            : null;
        _rewards.ShowClaimedRewards(prizes, chestId, ItemType, ItemId, () => HideMenu());
    }

    private string Text(string key) => _texts.Get(key, RankingUIService.Sheet);

    private static void Set(Duskwold.Engine.UI.Text? label, string value)
    {
        if (label != null)
        {
            label.Value = value;
        }
    }
}
