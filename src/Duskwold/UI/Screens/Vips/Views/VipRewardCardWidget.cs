/*
 * Shows one reward and switches its looks between chosen and let go. A press changes nothing here
 * by itself: OnPressed reports the index to the listener, and the choice comes back from the
 * controller through the popup and the pool as Select or Deselect. Both stop the running
 * animations before starting their own, so quick changes do not leave two fades working on the
 * same frame.
 */
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.Cascades;
using Duskwold.UI.Framework.Widgets.WidgetsPool;

using Duskwold.Framework.Audio;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Screens.Vips.Services;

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
    public Canvas? Canvas { get; set; }
    public CanvasGroup? SelectedGroup { get; set; }
    public SceneObject? UnselectedGroup { get; set; }
    public DuskwoldButtonBase? Button { get; set; }
    public List<Image> Icons { get; } = [];
    public List<Text> Amounts { get; } = [];
    public UiParticleBurster? Burst { get; set; }
    public Image? LoopingGlow { get; set; }

    [Duskwold.Engine.Injection.Inject(Optional = true)] private ISoundService? _sound = null;

    private IVipCardRewardEventsListener? _listener;

    /// <summary>
    /// Without a model this is −1, the value the controller also uses for no choice.
    /// </summary>
    public int RewardIndex => Model?.RewardIndex ?? -1;

    public bool IsSelected { get; private set; }

    public void SetListener(IVipCardRewardEventsListener? listener) => _listener = listener;

    /// <summary>
    /// Switches the button off, so tapping the chosen card again reports nothing until Deselect
    /// switches it back on.
    /// </summary>
    public void Select()
    {
        IsSelected = true;
        if (Button != null)
            Button.Interactable = false;
        if (Canvas != null)
            Canvas.OverrideSorting = true;
        // Has to come before the burst and the tweens below, since it would stop them too.
        StopAnimations();
        Burst?.Play();
        if (LoopingGlow != null)
        {
            LoopingGlow.SceneObject.SetActive(true);
            // A pulse stopped midway can leave the glow enlarged, so each one starts from size 1.
            // It grows to 1.08 in 0.6 seconds and shrinks back in the same time, without end.
            LoopingGlow.Transform.LocalScale = System.Numerics.Vector3.One;
            LoopingGlow.Transform.DOScale(1.08f, 0.6f).SetLoops(-1, LoopType.Yoyo).SetEase(Ease.InOutSine);
        }
        _sound?.PlaySound(SelectSound);
        SelectedGroup?.DOFade(1f, selectFadeDuration);
        UnselectedGroup?.SetActive(false);
    }

    public void Deselect(bool instantly = false)
    {
        IsSelected = false;
        if (Button != null)
            Button.Interactable = true;
        if (Canvas != null)
            Canvas.OverrideSorting = false;
        StopAnimations();
        UnselectedGroup?.SetActive(true);
        // The fade starts even when it should be instant; completing it then jumps straight to its
        // end, alpha 0.
        var fade = SelectedGroup?.DOFade(0f, deselectFadeDuration);
        if (instantly)
            fade?.Complete();
        LoopingGlow?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Leaves the card's contents as they are while it has no model.
    /// </summary>
    public override void RefreshData()
    {
        if (Model is null)
            return;
        foreach (var icon in Icons)
            UiKit.Named(icon, Model.Icon, slice: false);
        foreach (var amount in Amounts)
            amount.Value = Model.AmountFormatted;
    }

    protected override void InitializeInternal() => Deselect(instantly: true);

    /// <summary>
    /// The glow's pulse has no end of its own, so it must be stopped here.
    /// </summary>
    protected override void DisposeInternal()
    {
        StopAnimations();
        _listener = null;
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(Button?.onClick, OnPressed);

    /// <summary>
    /// The index is read at the press, so a card reused for another reward reports the current one.
    /// </summary>
    private void OnPressed() => _listener?.OnCardClicked(RewardIndex);

    private void StopAnimations()
    {
        Burst?.Stop();
        if (SelectedGroup != null)
            SelectedGroup.DOKill(SelectedGroup.SceneObject);
        if (LoopingGlow != null)
            LoopingGlow.Transform.DOKill(LoopingGlow.SceneObject);
    }
}
