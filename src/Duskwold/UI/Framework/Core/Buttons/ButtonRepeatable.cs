namespace Duskwold.UI.Framework.Core.Buttons;

/// <summary>A button that clicks while held, on the <see cref="ClickRepeatSchedule"/>; releasing never clicks.</summary>
public class ButtonRepeatable() : ButtonBase(repeatsWhileHeld: true)
{
    // only the repeating buttons take the frame: it is where a held press clicks again
    protected override void Update() => RepeatWhileHeld();
}
