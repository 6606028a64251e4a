using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Widgets.Settings;
using Duskwold.UI.Shell.Services;

namespace Duskwold.UI.Screens.Hud.Header;

/// <summary>The game clock of the header in half-hour steps, beside a sun by day and a moon by night.</summary>
public sealed class TimeOfDayHeaderWidget : BaseWidget
{
    public Text? TimeLabel { get; set; }
    public SceneObject? DayContent { get; set; }
    public SceneObject? NightContent { get; set; }

    [Inject] private IDayNightUIModelsService? _time = null;
    [Inject] private IDayNightUIService? _dayNight = null;

    /// <summary>"00:00" to "23:30" (the game's minutes stay within a day): a new half hour makes no text.</summary>
    private static readonly string[] HalfHours =
        [.. Enumerable.Range(0, 48).Select(slot => string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", slot / 2, slot % 2 * 30))];

    private int _lastTimeSlot = -1;

    public string TimeText => TimeLabel?.Value ?? "";

    /// <summary>The label is rewritten when the half-hour changes, or always when forced; the picture follows day and night every call.</summary>
    public void UpdateTimeLabel(bool force)
    {
        if (_time == null || _dayNight == null)
        {
            return;
        }

        var minutes = _time.GetGameTimeInMinutes();
        var slot = minutes / 30;
        if ((force || slot != _lastTimeSlot) && TimeLabel != null)
        {
            TimeLabel.Value = HalfHours[slot];
            _lastTimeSlot = slot;
        }

        var day = _dayNight.IsDayTime;
        DayContent?.SetActive(day);
        NightContent?.SetActive(!day);
    }

    protected override void InitializeInternal() => _lastTimeSlot = -1;

    protected override void TickInternal(float deltaTime) => UpdateTimeLabel(force: false);
}
