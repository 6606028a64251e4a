using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.ResourceMultipliers.Services;

namespace Duskwold.UI.Screens.ResourceMultipliers.Views;

/// <summary>
/// One dot per video of the day's quota, lit for each one seen, and the daily gift: claimable once the quota is
/// watched, open once claimed; a tap on a gift not claimable only shows what it holds.
/// </summary>
public sealed class VideoMultiplierRewardWidget
{
    public const string GiftName = "MultipliersDailyGift";
    public const float DotSize = 44f;

    private readonly List<Image> _dots = [];
    private SceneObject _container = null!;
    private GiftWidget _gift = null!;
    private IVideoMultiplierUIModel? _model;

    public static VideoMultiplierRewardWidget Create(SceneObject parent, Vector2 dotsAt, Vector2 giftAt, ResourceMultipliersTexts texts)
    {
        var widget = new VideoMultiplierRewardWidget();
        widget._container = UiKit.Placed(parent, "RewardDots", dotsAt, new Vector2(420f, DotSize + 40f));
        var caption = MultiplierCardKit.Text(widget._container, "Caption", texts.Get("UI_RESOURCE_MULTIPLIERS_DAILY_GIFT"), new Vector2(0f, 36f), new Vector2(420f, 36f),
            UiKit.SmallSize, UiPalette.WoodDark, Duskwold.Engine.Typography.TextAlignment.Left);
        caption.RaycastTarget = false;
        widget._gift = GiftWidget.Create(parent, GiftName, giftAt);
        return widget;
    }

    public GiftWidget Gift => _gift;

    public void SetData(IVideoMultiplierUIModel model, Action<SceneObject> onClaim)
    {
        _model = model;
        SetGiftData(_gift, model, onClaim);
        foreach (var dot in _dots)
            dot.SceneObject.Destroy();
        _dots.Clear();
        for (var i = 0; i < model.VideosToReward; i++)
        {
            var dot = UiKit.Icon(_container, "Dot_" + i, UiSprites.DotSelected, new Vector2(-210f + DotSize / 2f + i * (DotSize + 14f), -12f), DotSize);
            _dots.Add(dot);
        }
        Refresh();
    }

    /// <summary>The day's gift holds the multiplier's daily rewards; its claim tells where it was claimed from.</summary>
    public static void SetGiftData(GiftWidget gift, IVideoMultiplierUIModel model, Action<SceneObject> onClaim) =>
        gift.SetData(model.Rewards.Select(r => (r.Key, (double)r.Value)), () => onClaim(gift.SceneObject));

    public void Refresh()
    {
        if (_model is null)
            return;
        for (var i = 0; i < _dots.Count; i++)
        {
            var lit = i < _model.CurrentSeenVideos;
            _dots[i].Color = lit ? UiPalette.KingdomGold : UiPalette.Stone.WithAlpha(0.6f);
        }
        if (_model.HasClaimedReward)
            _gift.SetAsClaimed();
        else if (_model.CanClaimReward)
            _gift.SetAsClaimable();
        else
            _gift.SetAsNonClaimable();
    }
}
