namespace Duskwold.UI.Framework.Core.Buttons;

/// <summary>
/// When a held button clicks again: at once, 0.5 s later, 0.2 s after that, then faster and faster down to 0.05 s
/// from click 25 on; click sounds at most every 0.07 s. Shared by the framework's and the game's repeating buttons.
/// </summary>
public sealed class ClickRepeatSchedule
{
    public float secondClickDelay = 0.5f;
    public float startClicksDelay = 0.2f;
    public float finalClicksDelay = 0.05f;
    public int clicksForFinalDelay = 25;
    public float clickFxMinDelay = 0.07f;

    private float _timeLastClickFx;

    public int ClicksCount { get; private set; }

    /// <summary>The interval the current click animation spans.</summary>
    public float ClickDelay { get; private set; }

    public void Start()
    {
        ClicksCount = 0;
        _timeLastClickFx = 0f;
        ClickDelay = startClicksDelay;
    }

    /// <summary>Whether a click is due now; counts it when it is. The first click of a hold is due at once, however
    /// soon after the last hold's: two quick taps are two clicks.</summary>
    public bool IsClickDue(float now, float timeLastClick)
    {
        if (ClicksCount == 0)
        {
            ClicksCount = 1;
            return true;
        }

        if (ClicksCount == 1)
        {
            if (now < timeLastClick + secondClickDelay)
            {
                return false;
            }

            ClicksCount++;
            ClickDelay = startClicksDelay;
            return true;
        }

        if (now < timeLastClick + ClickDelay)
        {
            return false;
        }

        var n = ClicksCount + 1;
        ClicksCount = n;
        ClickDelay = startClicksDelay + (finalClicksDelay - startClicksDelay) * Math.Clamp(n / (float)clicksForFinalDelay, 0f, 1f);
        return true;
    }

    /// <summary>Whether the click's effect and sound play now (not more often than every <see cref="clickFxMinDelay"/>).</summary>
    public bool TakeClickFx(float now)
    {
        if (now - _timeLastClickFx < clickFxMinDelay)
        {
            return false;
        }

        _timeLastClickFx = now;
        return true;
    }
}
