using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Vips.Services;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

using Duskwold.UI.Main.Vips;
using Duskwold.Framework.Audio;
using Duskwold.Modules.Audio.Domain;

namespace Duskwold.UI.Screens.Vips.Views;

/// <summary>
/// One reward the bard offers: a card with the currency's icon and the amount. Chosen, it rises above its neighbours,
/// throws a burst of stars, its gold frame fades in and its glow keeps pulsing; let go, the frame fades out and the
/// "choose" strip comes back. It starts let go, at once.
/// </summary>
public sealed class VipRewardCardWidget : PooledWidget<IVipRewardCardUIModel>
{
    public const string SelectSound = nameof(eSound.ChoiceButton);

    public float selectFadeDuration = 0.2f;
    public float deselectFadeDuration = 0.2f;
    public Canvas? _canvas;
    public CanvasGroup? _selectedGroup;
    public SceneObject? _unselectedGroup;
    public DuskwoldButtonBase? _button;
    public readonly List<Image> _icons = [];
    public readonly List<Text> _amounts = [];
    public UiParticleBurster? _burst;
    public Image? _loopingGlow;

    [Duskwold.Engine.Injection.Inject(Optional = true)] private ISoundService? _sound = null;

    private IVipCardRewardEventsListener? _listener;

    public int RewardIndex => Model?.RewardIndex ?? -1;

    public bool IsSelected { get; private set; }

    public string AmountShown => _amounts.Count > 0 ? _amounts[0].Value : "";

    public void SetListener(IVipCardRewardEventsListener? listener) => _listener = listener;

    public void Select()
    {
        IsSelected = true;
        if (_button != null)
            _button.Interactable = false;
        if (_canvas != null)
            _canvas.OverrideSorting = true;
        StopAnimations();
        _burst?.Play();
        if (_loopingGlow != null)
        {
            _loopingGlow.SceneObject.SetActive(true);
            _loopingGlow.Transform.LocalScale = System.Numerics.Vector3.One;
            _loopingGlow.Transform.DOScale(1.08f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        _sound?.PlaySound(SelectSound);
        _selectedGroup?.DOFade(1f, selectFadeDuration);
        _unselectedGroup?.SetActive(false);
    }

    public void Deselect(bool instantly = false)
    {
        IsSelected = false;
        if (_button != null)
            _button.Interactable = true;
        if (_canvas != null)
            _canvas.OverrideSorting = false;
        StopAnimations();
        _unselectedGroup?.SetActive(true);
        var fade = _selectedGroup?.DOFade(0f, deselectFadeDuration);
        if (instantly)
            fade?.Complete();
        _loopingGlow?.SceneObject.SetActive(false);
    }

    public override void RefreshData()
    {
        if (Model is null)
            return;
        foreach (var icon in _icons)
            UiKit.Named(icon, Model.Icon, slice: false);
        foreach (var amount in _amounts)
            amount.Value = Model.AmountFormatted;
    }

    protected override void InitializeInternal() => Deselect(instantly: true);

    protected override void DisposeInternal()
    {
        StopAnimations();
        _listener = null;
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(_button?.onClick, OnPressed);

    private void OnPressed() => _listener?.OnCardClicked(RewardIndex);

    private void StopAnimations()
    {
        _burst?.Stop();
        if (_selectedGroup != null)
            _selectedGroup.DOKill(_selectedGroup.SceneObject);
        if (_loopingGlow != null)
            _loopingGlow.Transform.DOKill(_loopingGlow.SceneObject);
    }
}
