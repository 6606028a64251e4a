using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// The pickaxes the village makes by itself: how many are held against the most it makes and, while it still makes
/// them, how many the next batch brings ("+3") and the time to it ("4m 11s"); once full, that all are made.
/// Read every frame; the texts are rewritten only when what they show changes.
/// </summary>
public sealed class MinePickaxeGeneratorWidget : BaseWidget
{
    public const string UiSheet = "UI";

    /// <summary>The time to the next batch in at most two units, days down to seconds ("4m 11s").</summary>
    public const int TimeUnits = 2;

    public Text? AmountLabel { get; set; }
    public Text? GenerationLabel { get; set; }
    public Text? TimeLabel { get; set; }

    [Inject] private IUIMineService _mine = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    private int _shownAmount = -1;
    private int _shownMax = -1;
    // -1 stands for a full generator (no batch shown), so nothing shown yet is -2, as for the time
    private int _shownGeneration = -2;
    private int _shownSeconds = -2;

    public void Refresh()
    {
        _shownAmount = _shownMax = -1;
        _shownGeneration = _shownSeconds = -2;
        TickInternal(0f);
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_mine.GetPickaxeGeneration() is not (var amount, var max, var remaining, var generation))
        {
            SceneObject.SetActive(false);
            return;
        }

        if (amount != _shownAmount || max != _shownMax)
        {
            (_shownAmount, _shownMax) = (amount, max);
            if (AmountLabel != null)
            {
                AmountLabel.Value = _texts?.Format("UI_MINE_PICKAXES_MADE", UiSheet, amount, max) ?? amount + "/" + max;
            }
        }

        var generating = amount < max;
        var shownGeneration = generating ? generation : -1;
        if (shownGeneration != _shownGeneration && GenerationLabel != null)
        {
            _shownGeneration = shownGeneration;
            GenerationLabel.SceneObject.SetActive(generating);
            GenerationLabel.Value = generating ? "+" + generation.ToString(CultureInfo.InvariantCulture) : "";
        }

        var seconds = generating ? (int)Math.Ceiling(remaining) : -1;
        if (seconds == _shownSeconds || TimeLabel == null)
        {
            return;
        }

        _shownSeconds = seconds;
        TimeLabel.Value = seconds < 0
            ? _texts?.Get("UI_MINE_PICKAXES_FULL", UiSheet) ?? ""
            : _texts?.Format("UI_MINE_NEXT_PICKAXE", UiSheet, seconds.ToShortReadableTime(TimeUnits, texts: _texts)) ?? seconds.ToShortReadableTime(TimeUnits);
    }
}
