/*
 * Turns hit points into fill amounts for three images and keeps the unit count label current.
 * Initialize fills the images and drops any slides. SetData finishes slides still running,
 * compares the new share with the main fill and picks which fills jump and which slide. Update
 * then moves the main and damage slides frame by frame until they reach their targets.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.VisualBattle.Domain.Views;

namespace Duskwold.Modules.VisualBattle.Views;

/// <summary>
/// A stack's health bar and unit count. A loss sets the health fill at once and slides the damage fill behind it
/// down; a gain of more than a tenth slides the health fill up under the healing fill; the slides run on real time.
/// </summary>
public sealed class BattleHealthBarView : SceneComponent, IBattleHealthBarView
{
    public const float BigGain = 0.1f;

    [Inject] private IPrettifierService _prettifierService = null!;

    public eBattleHealthBarType Type { get; set; }
    public Text? UnitsAmountLabel { get; set; }
    public Image? MainFill { get; set; }
    public Image? DamageFill { get; set; }
    public Image? HealingFill { get; set; }
    private float _bgBarTweenDuration = 0.2f;

    private FillSlide _mainSlide;
    private FillSlide _damageSlide;
    /// <summary>
    /// Minus one means no count has been written yet, so a first count of zero still reaches the
    /// label.
    /// </summary>
    private long _shownAmount = -1;

    public void Initialize()
    {
        _mainSlide = default;
        _damageSlide = default;
        SetFill(MainFill, 1f);
        SetFill(DamageFill, 1f);
        SetFill(HealingFill, 1f);
    }

    public void Dispose()
    {
    }

    public void SetParent(Transform parent)
    {
        SceneObject.SetParent(parent.SceneObject, keepWorldPosition: false);
        Transform.LocalPosition = System.Numerics.Vector3.Zero;
    }

    public void SetData(long unitsAmount, long currentHp, long maxHp)
    {
        if (UnitsAmountLabel != null && unitsAmount != _shownAmount)
        {
            _shownAmount = unitsAmount;
            UnitsAmountLabel.Value = _prettifierService.ToShortNumber(unitsAmount, 0);
        }
        // Both slides jump to their ends first, so the comparison uses the last target and not a
        // half-way fill: with a slide from 0.3 to 0.8 now at 0.5, a new share of 0.85 is a gain of
        // 0.05, not 0.35.
        Complete(ref _mainSlide, MainFill);
        Complete(ref _damageSlide, DamageFill);
        var e = maxHp > 0 ? (float)currentHp / maxHp : 0f;
        var d = e - (MainFill?.FillAmount ?? 1f);
        if (d > BigGain)
        {
            // Going from 0.3 to 0.5 is a gain of 0.2: the healing fill jumps to 0.5 and the main
            // fill slides up to it.
            _mainSlide = Slide(MainFill, e);
            SetFill(DamageFill, 0f);
            SetFill(HealingFill, e);
        }
        else if (d < BigGain)
        {
            SetFill(MainFill, e);
            // Going from a full bar to 60 of 100, the main fill is already at 0.6 while this one
            // takes 0.2 seconds to come down from 1.
            _damageSlide = Slide(DamageFill, e);
            SetFill(HealingFill, 0f);
        }
        else
        {
            SetFill(MainFill, e);
            SetFill(DamageFill, e);
            SetFill(HealingFill, e);
        }
    }

    protected override void Update()
    {
        var dt = SceneObject.Engine?.Time.DeltaTime ?? 0f;
        Advance(ref _mainSlide, MainFill, dt);
        Advance(ref _damageSlide, DamageFill, dt);
    }

    private FillSlide Slide(Image? fill, float to) => fill == null ? default : new FillSlide(fill.FillAmount, to, _bgBarTweenDuration);

    private static void Advance(ref FillSlide slide, Image? fill, float deltaTime)
    {
        if (!slide.Running || fill == null) return;
        slide.Elapsed += deltaTime;
        // Tested before the division below, so a zero duration completes at once.
        if (slide.Elapsed >= slide.Duration)
        {
            Complete(ref slide, fill);
            return;
        }
        fill.FillAmount = slide.From + (slide.To - slide.From) * (slide.Elapsed / slide.Duration);
    }

    private static void Complete(ref FillSlide slide, Image? fill)
    {
        if (!slide.Running) return;
        SetFill(fill, slide.To);
        slide = default;
    }

    private static void SetFill(Image? fill, float amount)
    {
        if (fill != null) fill.FillAmount = amount;
    }

    /// <summary>
    /// A default value skips the constructor and leaves Running false, which is how an idle or
    /// finished slide is marked.
    /// </summary>
    private struct FillSlide(float from, float to, float duration)
    {
        public readonly float From = from;
        public readonly float To = to;
        public readonly float Duration = duration;
        public readonly bool Running = true;
        public float Elapsed;
    }
}
