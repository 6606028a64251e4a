/*
 * Drives a slider and a time label in two ways. SetData stores getters that TickInternal reads on
 * each tick, while SetProgressManually sets or tweens the slider once. A progress getter writes
 * the slider on every tick, so it must be null for a manual tween to run undisturbed.
 */
using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;
using Text = global::Duskwold.Engine.UI.Text;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>A fill bar with an optional remaining-time label, fed by polled getters or explicit values, flashing when the value jumps.</summary>
public class ProgressBarWidget : BaseWidget
{
    public Slider? Slider { get; set; }
    public Text? TimeLabel { get; set; }
    public bool FlashOnChange { get; set; }
    public Image? FlashImage { get; set; }

    [Inject(Optional = true)] private Localization? _texts = null;

    private Func<float>? _progressGetter;
    private Func<float>? _remainingTimeGetter;
    private Sequence? _flashSequence;

    /// <summary>
    /// A null getter stops the polling of its part, and the slider or label keeps its last value.
    /// </summary>
    public void SetData(Func<float>? progress, Func<float>? remainingTime) => (_progressGetter, _remainingTimeGetter) = (progress, remainingTime);

    public void SetProgressManually(float progress, float duration)
    {
        if (Slider == null)
        {
            return;
        }

        // A slider tween still running would go on writing its own values over the new one, so it
        // is stopped first.
        Slider.DOKill(SceneObject);
        // Read before the slider is written, since a duration of 0 replaces the value at once and
        // would leave no difference to flash for.
        var before = Slider.Value;
        if (duration > 0f)
        {
            Slider.DOValue(progress, duration);
        }
        else
        {
            Slider.Value = progress;
        }

        if (FlashOnChange && MathF.Abs(progress - before) > 0f)
        {
            Flash();
        }
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_progressGetter != null && Slider != null)
        {
            var wanted = _progressGetter();
            Slider.Value = wanted;
            if (FlashOnChange && MathF.Abs(Slider.Value - wanted) > 0.001f)
            {
                Flash();
            }
        }

        if (_remainingTimeGetter != null && TimeLabel != null)
        {
            // Rounding up keeps the label from reaching zero early: 0.2 seconds left counts as 1,
            // and 59.1 as 60.
            var seconds = (int)MathF.Ceiling(_remainingTimeGetter());
            TimeLabel.Value = seconds.ToShortReadableTime(2, texts: _texts);
        }
    }

    /// <summary>A white flash over the bar; one still running is cut short for the new one.</summary>
    public virtual void Flash()
    {
        if (FlashImage == null)
        {
            return;
        }

        if (_flashSequence is { IsActive: true })
        {
            _flashSequence.Kill();
        }

        // The first fade takes no time and makes the image opaque at once; the second clears it
        // over 0.2 seconds.
        _flashSequence = UiTweens.For(SceneObject).Sequence().Append(FlashImage.DOFade(1f, 0f)).Append(FlashImage.DOFade(0f, 0.2f));
    }
}
