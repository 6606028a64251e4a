/*
 * Keeps an amount and its maximum and writes them to an optional label and an optional slider.
 * Refresh stores the pair, then runs the three virtual steps that subclasses can replace.
 * RefreshAnimated builds a sequence that calls Refresh with the initial amount, moves the bar and
 * label, and calls Refresh again with the target, so both ends show exact values.
 */
using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Widgets.Utils;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>
/// An amount over a maximum: "12,500/20,000" above a slider. The animated form tweens the slider and counts the
/// label up in short numbers ("12.5K/20K"), then writes the full amounts when it ends.
/// </summary>
public class ProgressBarAmountWidget : BaseWidget
{
    public Text? ProgressLabel { get; set; }
    public Slider? ProgressSlider { get; set; }

    [Inject(Optional = true)] private IPrettifierService? _prettifier = null;
    [Inject(Optional = true)] private Localization? _texts = null;

    private int _currentAmount;
    private int _maxAmount;

    public float Progress => ProgressSlider?.NormalizedValue ?? 0f;

    public int CurrentAmount => _currentAmount;

    public int MaxAmount => _maxAmount;

    /// <summary>
    /// The fields come first because the label and slider steps read them. RefreshInternal comes
    /// last so that an override reading Progress sees the new slider value.
    /// </summary>
    public void Refresh(int currentAmount, int maxAmount)
    {
        _currentAmount = currentAmount;
        _maxAmount = maxAmount;
        RefreshLabel();
        RefreshSlider();
        RefreshInternal();
    }

    /// <summary>
    /// CurrentAmount holds the initial amount while the tweens run and becomes the target only in
    /// the last callback. A sequence stopped early therefore leaves the initial amount stored.
    /// </summary>
    public virtual Sequence RefreshAnimated(int initialAmount, int targetAmount, int maxAmount, float duration)
    {
        var tweens = UiTweens.For(SceneObject);
        var sequence = tweens.Sequence().SetTarget(this);
        sequence.AppendCallback(() => Refresh(initialAmount, maxAmount));
        if (ProgressSlider != null)
        {
            sequence.Append(ProgressSlider.DOValue(Fraction(targetAmount, maxAmount), duration).SetEase(Ease.OutSine));
        }
        else
        {
            // Without a slider, an interval takes the tween's place, so the label has a step of
            // the same length to join.
            sequence.AppendInterval(duration);
        }

        if (ProgressLabel != null)
        {
            sequence.Join(NumberUtils.DOValue(ProgressLabel, v => ShortNumber(v) + "/" + ShortNumber(maxAmount), initialAmount, targetAmount, duration).SetEase(Ease.OutSine));
        }

        sequence.AppendCallback(() => Refresh(targetAmount, maxAmount));
        return sequence;
    }

    /// <summary>
    /// The stored amounts stay as they were, so a later Refresh replaces the maximum text and the
    /// full bar with them.
    /// </summary>
    public void SetAsMaxReached()
    {
        if (ProgressLabel != null)
        {
            ProgressLabel.Value = _texts?.Get(LanguageConstants.KEY_MAX_SHORT, "UI") ?? "MAX";
        }

        if (ProgressSlider != null)
        {
            ProgressSlider.NormalizedValue = 1f;
        }
    }

    public virtual void RefreshLabel()
    {
        if (ProgressLabel != null)
        {
            ProgressLabel.Value = _currentAmount.ToString("N0", CultureInfo.CurrentCulture) + "/" + _maxAmount.ToString("N0", CultureInfo.CurrentCulture);
        }
    }

    public virtual void RefreshSlider()
    {
        if (ProgressSlider != null)
        {
            // 12,500 of 20,000 gives 0.625, while 25,000 of 20,000 is clamped to 1.
            ProgressSlider.NormalizedValue = Fraction(_currentAmount, _maxAmount);
        }
    }

    public virtual void RefreshInternal()
    {
    }

    /// <summary>Amount over maximum, 0 to 1; a maximum of 0 or less shows an empty bar instead of dividing by it.</summary>
    private static float Fraction(int amount, int maxAmount) =>
        maxAmount <= 0 ? 0f : Math.Clamp((float)amount / maxAmount, 0f, 1f);

    /// <summary>
    /// The fallback drops the fraction, so a count at 99.9 reads 99 and does not show 100 early.
    /// </summary>
    private string ShortNumber(double value) =>
        _prettifier?.ToShortNumber(value, 2) ?? Math.Floor(value).ToString("N0", CultureInfo.CurrentCulture);
}
