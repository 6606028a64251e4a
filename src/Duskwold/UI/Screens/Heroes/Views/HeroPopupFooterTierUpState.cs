using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.Modules.Audio.Domain;
using Duskwold.UI.Shell.Services;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Widgets.WidgetWithState;

namespace Duskwold.UI.Screens.Heroes.Views;

/// <summary>
/// A tier step: the fragments it takes, the next tier's star and the pay button. A press with fragments enough (or
/// with tokens that make up the rest, once the player agrees) flies the star to the slot it will light, then asks
/// for the step; short of both it says how many fragments are missing. The flight holds the selection lock only if it
/// took it, and gives it back however the flight ends.
/// </summary>
public sealed class HeroPopupFooterTierUpState : StateWidgetWithListener<HeroPopupFooterUIModel, IHeroPopupEventsListener>
{
    public Text? RequiresAmountLabel { get; set; }
    public CurrencyButton? TierUpButton { get; set; }
    public HeroStarsWidget? HeroStarsWidget { get; set; }
    public Image? NextTierStarImage { get; set; }
    public Image? SequenceStarImage { get; set; }
    public Image? HeroMiniatureImage { get; set; }
    private float _sequenceDuration = 0.5f;

    [Inject] private IHeroesUIModelsService _models = null!;
    [Inject] private IHeroesUIService _heroes = null!;
    [Inject] private ISelect2dUIService _select = null!;
    [Inject(Optional = true)] private IScreenSounds? _sounds = null;

    private Sequence? _tierUpSequence;

    public override string StateID => nameof(HeroPopupFooterUIModel.eState.CanTierUp);

    /// <summary>A star flight is under way.</summary>
    public bool IsFlying => _tierUpSequence is { IsActive: true, IsComplete: false };

    public override void Refresh()
    {
        if (Model is not { } model)
        {
            return;
        }
        TierUpButton?.SetCost(_models.GetTierUpCosts(model.Id));
        if (_models.GetStarsModelForTier(model.Id, _models.GetTier(model.Id) + 1) is { } next)
        {
            UiKit.Named(NextTierStarImage!, next.IndicatorSprite, slice: false);
            UiKit.Named(SequenceStarImage!, next.FilledSprite, slice: false);
        }
        SequenceStarImage?.SceneObject.SetActive(false);
        if (RequiresAmountLabel != null)
        {
            RequiresAmountLabel.Value = "x" + _models.GetNextTierFragmentsCost(model.Id);
        }
        if (HeroMiniatureImage != null)
        {
            UiKit.Named(HeroMiniatureImage, _models.GetMiniatureSprite(model.Id), slice: false);
        }
    }

    protected override void InitializeInternal() => TierUpButton?.Initialize();

    protected override void DisposeInternal()
    {
        _listener = null;
        // a flight cut short ends with its last step: the lock goes back, and with no listener no step is asked
        _tierUpSequence?.Complete(withCallbacks: true);
        TierUpButton?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal() => Subscriptions.Listen(TierUpButton?.onClick, OnTierUpClicked);

    private void OnTierUpClicked()
    {
        if (Model is not { } model || _heroes.FindHero(model.Id) is not { } hero)
        {
            return;
        }
        if (hero.HasEnoughFragments(out var missing))
        {
            TierUpProcess();
        }
        else if (_heroes.HasEnoughTokensToTierUp(hero, out var tokens))
        {
            _heroes.ShowSpendTokensMenu(tokens, hero.Model.StaticModel.Rarity, TierUpProcess);
        }
        else
        {
            _heroes.ShowMissingHeroFragmentsMenu(missing);
        }
    }

    private void TierUpProcess()
    {
        if (Model is not { } model || SequenceStarImage == null || HeroStarsWidget == null)
        {
            return;
        }
        // the stinger opens the flight; the step's own fanfare closes it as the tier is taken
        _sounds?.PlaySound(eSound.HeroRankUpButton);
        var heroId = model.Id;
        var target = HeroStarsWidget.NextToAchieve.SceneObject.Transform.Position;
        _tierUpSequence?.Complete(withCallbacks: true);
        var tookLock = !_select.IsLocked;
        if (tookLock)
        {
            _select.Lock();
        }
        var star = SequenceStarImage.SceneObject;
        _tierUpSequence = UiTweens.For(star).Sequence().SetTarget(star)
            .AppendCallback(() =>
            {
                NextTierStarImage?.SceneObject.SetActive(false);
                star.SetActive(true);
                star.Transform.LocalPosition = Vector3.Zero;
            })
            .Append(star.Transform.DOMove(target, _sequenceDuration))
            .AppendCallback(() =>
            {
                NextTierStarImage?.SceneObject.SetActive(true);
                star.SetActive(false);
                star.Transform.LocalPosition = Vector3.Zero;
                _listener?.OnTierUpHeroButtonClicked(heroId);
            })
            .OnKill(() =>
            {
                // only our own lock is given back: one another screen holds stays
                if (tookLock && _select.LockedElementName == Select2dUIService.UI_SELECT_LOCK_ID)
                {
                    _select.Unlock();
                }
            });
    }
}
