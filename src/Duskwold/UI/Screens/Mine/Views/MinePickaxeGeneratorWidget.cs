using Duskwold.Engine.Injection;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.UI.Screens.Mine.Services;
using Duskwold.UI.Framework.Core.Widgets;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Mine.Views;

/// <summary>
/// The pickaxes the village makes by itself: how many are held against the most it makes, and the time to the next.
/// Read every frame; the texts are rewritten only when what they show changes.
/// </summary>
public sealed class MinePickaxeGeneratorWidget : BaseWidget
{
    public const string UiSheet = "UI";

    public Text? AmountLabel { get; set; }
    public Text? TimeLabel { get; set; }

    [Inject] private IUIMineService _mine = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    private int _shownAmount = -1;
    private int _shownMax = -1;
    private int _shownSeconds = -2;

    public void Refresh()
    {
        _shownAmount = _shownMax = -1;
        _shownSeconds = -2;
        TickInternal(0f);
    }

    protected override void TickInternal(float deltaTime)
    {
        if (_mine.GetPickaxeGeneration() is not (var amount, var max, var remaining))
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

        var seconds = amount >= max ? -1 : (int)Math.Ceiling(remaining);
        if (seconds == _shownSeconds || TimeLabel == null)
        {
            return;
        }

        _shownSeconds = seconds;
        TimeLabel.Value = seconds < 0
            ? _texts?.Get("UI_MINE_PICKAXES_FULL", UiSheet) ?? ""
            : _texts?.Format("UI_MINE_NEXT_PICKAXE", UiSheet, seconds.ToCronometer(TIME_UNIT.SECOND, TIME_UNIT.MINUTE)) ?? seconds.ToCronometer(TIME_UNIT.SECOND, TIME_UNIT.MINUTE);
    }
}
