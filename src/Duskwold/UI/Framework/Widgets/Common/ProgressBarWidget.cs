using Duskwold.Engine.Injection;
using Duskwold.Engine.Localization;
using Duskwold.Engine.Motion;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Async;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Modules.Cities.Domain;
using Duskwold.Modules.RotatingEvents.Domain;
using Duskwold.UI.Framework.Core;
using Duskwold.UI.Framework.Core.Widgets;
using Text = global::Duskwold.Engine.UI.Text;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>A fill bar with an optional remaining-time label, fed by polled getters or explicit values, flashing when the value jumps.</summary>
public class ProgressBarWidget : BaseWidget
{
    public Slider? _slider;
    public Text? _timeLabel;
    public bool _flashOnChange;
    public Image? _flashImage;
    private string _timeFormat = "{0}";

    [Inject(Optional = true)] private Localization? _texts = null;

    private Func<float>? _progressGetter;
    private Func<float>? _remainingTimeGetter;
    private Sequence? _flashSequence;

    public void SetData(Func<float>? progress, Func<float>? remainingTime) => (_progressGetter, _remainingTimeGetter) = (progress, remainingTime);

    /// <summary>The composite format of the time label, with {0} where the remaining time goes.</summary>
    public void SetTimeFormat(string format) => _timeFormat = format;

    public void SetProgressManually(float progress, float duration)
    {
        if (_slider == null)
        {
            return;
        }

        _slider.DOKill(SceneObject);
        var before = _slider.Value;
        if (duration > 0f)
        {
            _slider.DOValue(progress, duration);
        }
        else
        {
            _slider.Value = progress;
        }

        if (_flashOnChange && MathF.Abs(progress - before) > 0f)
        {
            Flash();
        }
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_progressGetter != null && _slider != null)
        {
            var wanted = _progressGetter();
            _slider.Value = wanted;
            if (_flashOnChange && MathF.Abs(_slider.Value - wanted) > 0.001f)
            {
                Flash();
            }
        }

        if (_remainingTimeGetter != null && _timeLabel != null)
        {
            var seconds = (int)MathF.Ceiling(_remainingTimeGetter());
            _timeLabel.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, _timeFormat, seconds.ToShortReadableTime(2, texts: _texts));
        }
    }

    private void Flash()
    {
        if (_flashImage == null)
        {
            return;
        }

        if (_flashSequence is { IsActive: true })
        {
            _flashSequence.Kill();
        }

        _flashSequence = UiTweens.For(SceneObject).Sequence().Append(_flashImage.DOFade(1f, 0f)).Append(_flashImage.DOFade(0f, 0.2f));
    }
}
