using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Screens.Buildings.Domain;
using Duskwold.UI.Screens.Vips.Services;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>
/// The main screen's bard button, over the footer's left end: while the bard visits (and the footer does not hide it)
/// it shows, cycles the icons of the rewards he offers (each fades in, holds and fades out, one after the other, without
/// end), shows on its bar how much of his visit is left and opens his popup when pressed.
/// </summary>
public sealed class BardVipMainMenuWidget : BaseWidget
{
    public const string ObjectName = "BardVip";
    public const string ButtonName = "BardVipButton";
    public const float Diameter = 132f;
    /// <summary>How long a reward's icon holds, fully shown, between its fade in and its fade out.</summary>
    public const float IconSeconds = 1f;
    public const float FadeSeconds = 0.2f;
    /// <summary>One icon's turn: fade in, hold, fade out.</summary>
    public const float CycleSeconds = FadeSeconds + IconSeconds + FadeSeconds;

    public SceneObject? VisibleContent { get; private set; }
    public DuskwoldButtonBase? Button { get; private set; }
    public Image? RewardIcon { get; private set; }
    public Image? Fill { get; private set; }

    [Inject] private IVipsUIService? _vips = null;
    [Inject] private IVipsUIModelsService? _models = null;
    [Inject] private IVipPopupMenu? _popup = null;

    private readonly List<string> _spritesToCycle = new();
    private bool _isForceHidden;
    private float _cycleTime;
    private int _iconIndex;

    public bool IsVisible => VisibleContent?.ActiveSelf ?? false;

    public static BardVipMainMenuWidget Build(SceneObject parent, Vector2 position)
    {
        var root = UiKit.Placed(parent, ObjectName, position, new Vector2(Diameter + 40f, Diameter + 60f));
        var widget = root.AddComponent<BardVipMainMenuWidget>();
        var visible = UiKit.Stretch(UiKit.Child(root, "Visible"));
        widget.VisibleContent = visible;
        var button = GameKit.RoundButton<DuskwoldButtonBase>(visible, ButtonName, "avatar_bard", "", new Vector2(0f, 20f), Diameter);
        button.Background!.Color = UiPalette.KingdomBlue;
        widget.Button = button;
        var badge = UiKit.Placed(button.SceneObject, "Reward", new Vector2(Diameter / 2f - 14f, Diameter / 2f - 14f), new Vector2(64f));
        UiKit.Backdrop(badge, "Disc", UiSprites.Round, UiPalette.ParchmentLight);
        widget.RewardIcon = UiKit.Icon(badge, "Icon", "icon_currency_wood_big_outline", Vector2.Zero, 50f);
        // nothing shows on the disc until a reward's icon fades in
        widget.RewardIcon.Color = Color.White.WithAlpha(0f);
        widget.Fill = GameKit.ProgressBar(visible, "Time", new Vector2(0f, -Diameter / 2f + 6f), new Vector2(Diameter, 28f), 1f, UiPalette.KingdomGold);
        visible.SetActive(false);
        return widget;
    }

    public void SetForceHidden(bool hidden)
    {
        _isForceHidden = hidden;
        Refresh();
    }

    public void Refresh()
    {
        var visible = !_isForceHidden && _vips is { } vips && vips.IsClaimable(VipsConstants.BARD_VIP_ID);
        if (visible && !IsVisible)
        {
            StartIconCycle();
        }
        VisibleContent?.SetActive(visible);
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnPressed);

    protected override void TickInternal(float deltaTime)
    {
        Refresh();
        if (!IsVisible)
            return;
        if (Fill != null && _models != null)
            Fill.RectTransform.AnchorMax = new Vector2(_models.GetRemainingActivePercentage(VipsConstants.BARD_VIP_ID), 1f);
        if (_spritesToCycle.Count == 0 || RewardIcon == null)
            return;
        _cycleTime += deltaTime;
        while (_cycleTime >= CycleSeconds)
        {
            _cycleTime -= CycleSeconds;
            _iconIndex = (_iconIndex + 1) % _spritesToCycle.Count;
            UiKit.Named(RewardIcon, _spritesToCycle[_iconIndex], slice: false);
        }

        RewardIcon.Color = Color.White.WithAlpha(IconAlpha(_cycleTime));
    }

    /// <summary>How much of the icon shows this far into its turn: fading in, held, fading out.</summary>
    public static float IconAlpha(float cycleTime) =>
        cycleTime < FadeSeconds ? cycleTime / FadeSeconds
        : cycleTime < FadeSeconds + IconSeconds ? 1f
        : Math.Clamp((CycleSeconds - cycleTime) / FadeSeconds, 0f, 1f);

    /// <summary>The rewards of this visit, in their order, from the first one, which starts white and unseen.</summary>
    private void StartIconCycle()
    {
        _spritesToCycle.Clear();
        if (_models?.GetBardVipModel() is { } bard)
        {
            for (var i = 0; i < bard.RewardsAmount; i++)
                _spritesToCycle.Add(bard.GetRewardIcon(i));
        }

        _iconIndex = 0;
        _cycleTime = 0f;
        if (_spritesToCycle.Count == 0 || RewardIcon == null)
            return;
        UiKit.Named(RewardIcon, _spritesToCycle[0], slice: false);
        RewardIcon.Color = Color.White.WithAlpha(0f);
    }

    private void OnPressed()
    {
        if (_vips?.IsClaimable(VipsConstants.BARD_VIP_ID) == true)
            _popup?.ShowVipPopup(VipsConstants.BARD_VIP_ID);
    }
}
