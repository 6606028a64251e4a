namespace Duskwold.UI.Framework.Game.Buttons;

/// <summary>A game button that clicks while held, on the framework's repeat schedule; every repeat is reported as a click.</summary>
public class DuskwoldButtonRepeatable() : DuskwoldButtonBase(repeatsWhileHeld: true)
{
    // only the repeating buttons take the frame: it is where a held press clicks again
    protected override void Update() => RepeatWhileHeld();
}
