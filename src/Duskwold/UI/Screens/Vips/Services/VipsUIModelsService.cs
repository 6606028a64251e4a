/*
 * Makes new VIP view models on each request from the VIP system, the number formatter and the
 * texts. The rewards model needs only a bard to exist, while the remaining time also needs him to
 * be claimable.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Vips.Domain;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Vips.Services;

public sealed class VipsUIModelsService : IVipsUIModelsService
{
    [Inject] private IVipsSystem _vips = null!;
    [Inject] private IPrettifierService _prettifier = null!;
    [Inject] private Texts? _texts = null;

    public IBardVipUIModel? GetBardVipModel() => _vips.GetVip<IBardVipController>() is { } bard ? new BardVipUIModel(bard, _prettifier) : null;

    /// <summary>
    /// The spread fills the list at once; three rewards give cards with indexes 0, 1 and 2.
    /// </summary>
    public IReadOnlyList<IVipRewardCardUIModel> GetRewardCardsModels(IBardVipUIModel rewardsModel) =>
        [.. Enumerable.Range(0, rewardsModel.RewardsAmount).Select(i => new VipRewardCardUIModel(rewardsModel, i))];

    public IBaseVipUIModel GetBaseVipModel(string vipId) => new BaseVipUIModel(vipId, _texts);

    /// <summary>
    /// With 30 left of a timeout of 120 the result is 0.25. A zero timeout fails the pattern, which
    /// avoids dividing by it.
    /// </summary>
    public float GetRemainingActivePercentage(string vipId) =>
        Visiting(vipId) is { Timeout: > 0 } bard ? Math.Clamp(bard.RemainingTimeGetter() / bard.Timeout, 0f, 1f) : 0f;

    private IBardVipController? Visiting(string vipId) => _vips.GetVip(vipId) is IBardVipController { IsClaimable: true } bard ? bard : null;
}
