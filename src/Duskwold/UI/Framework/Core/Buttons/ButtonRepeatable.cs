using Duskwold.Engine.Motion;

namespace Velmora.Core.Game.UI.Buttons;

/// <summary>A button that clicks while held, on the <see cref="ClickRepeatSchedule"/>; releasing never clicks.</summary>
public class ButtonRepeatable : ButtonBase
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
