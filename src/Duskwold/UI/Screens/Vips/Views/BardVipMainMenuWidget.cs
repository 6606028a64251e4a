using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;
using Duskwold.UI.Shell.Ports;
using Duskwold.UI.Screens.Vips.Services;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>
/// The main screen's bard button, over the footer's left end: while the bard visits (and the footer does not hide it)
/// it shows, cycles the icons of the rewards he offers, shows on its bar how much of his visit is left and opens his
/// popup when pressed.
/// </summary>
public sealed class BardVipMainMenuWidget : BaseWidget
{
    public const string ObjectName = "BardVip";
    public const string ButtonName = "BardVipButton";
    public const float Diameter = 132f;
    public const float IconSeconds = 1.5f;

    public SceneObject? VisibleContent { get; private set; }
    public DuskwoldButtonBase? Button { get; private set; }
    private Image? _rewardIcon;
    public Image? Fill { get; private set; }

    [Inject] private IVipsUIService? _vips = null;
    [Inject] private IVipsUIModelsService? _models = null;
    [Inject] private IVipPopupMenu? _popup = null;

    private IBardVipUIModel? _bard;
    private bool _isForceHidden;
    private float _iconTime;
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
        widget._rewardIcon = UiKit.Icon(badge, "Icon", "icon_currency_wood_big_outline", Vector2.Zero, 50f);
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
            _bard = _models?.GetBardVipModel();
            _iconIndex = 0;
            _iconTime = 0f;
            ShowIcon();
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
        _iconTime += deltaTime;
        if (_iconTime < IconSeconds || _bard is not { RewardsAmount: > 1 })
            return;
        _iconTime = 0f;
        _iconIndex = (_iconIndex + 1) % _bard.RewardsAmount;
        ShowIcon();
    }

    private void ShowIcon()
    {
        if (_rewardIcon != null && _bard is { RewardsAmount: > 0 })
            UiKit.Named(_rewardIcon, _bard.GetRewardIcon(_iconIndex), slice: false);
    }

    private void OnPressed() => _popup?.ShowVipPopup(VipsConstants.BARD_VIP_ID);
}
