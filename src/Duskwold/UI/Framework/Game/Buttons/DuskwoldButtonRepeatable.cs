using Velmora.Core.Game.UI.Buttons;

namespace Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;

/// <summary>A game button that clicks while held, on the framework's repeat schedule; every repeat is reported as a click.</summary>
public class DuskwoldButtonRepeatable : DuskwoldButtonBase
{
    public readonly ClickRepeatSchedule schedule = new();

    public int ClicksCount => schedule.ClicksCount;

    protected override void StartClick()
    {
        base.StartClick();
        if (Interactable)
        {
            schedule.Start();
        }
    }

    protected override void ReleaseClick() => ReleaseWithoutClick();

    protected override void Update() => RepeatWhileHeld(schedule);

    protected override void ShowClickAnimation() => ShowRepeatClickAnimation(schedule);
}
