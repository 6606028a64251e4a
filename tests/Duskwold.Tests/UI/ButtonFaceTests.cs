/*
 * Compares a game button's background colour with the palette after its Interactable flag changes,
 * once under a hidden parent and once with the flag set again in every frame.
 */
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.Tests.UI;

/// <summary>A button's face follows whether it answers: grey while it does not, its style's colour while it does,
/// however the screen around it tells it so.</summary>
public sealed class ButtonFaceTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private DuskwoldButtonBase Button(bool shown)
    {
        var root = _ui.Scene.CreateRectRoot("Screen");
        // The parent is switched on or off before the button exists, so a hidden button is also
        // initialised while hidden.
        root.SetActive(shown);
        var button = GameKit.Button<DuskwoldButtonBase>(root, "Fuse", "Fuse", ButtonStyle.Confirm, System.Numerics.Vector2.Zero, new System.Numerics.Vector2(300f, 120f));
        button.Initialize();
        return button;
    }

    [Fact]
    public void Turned_off_while_hidden_it_is_grey_as_soon_as_it_shows()
    {
        var button = Button(shown: false);
        button.Interactable = false;
        button.SceneObject.Parent!.SetActive(true);
        // A single frame leaves no time for a gradual fade, so the grey must be in place at once.
        _ui.Frames(1);
        Assert.Equal(UiPalette.Disabled, button.Background!.Color);
    }

    [Fact]
    public void Told_its_state_every_frame_it_still_fades_to_it_and_back()
    {
        var button = Button(shown: true);
        _ui.Frames(2);
        foreach (var (interactable, face) in new[] { (false, UiPalette.Disabled), (true, UiPalette.Confirm) })
        {
            for (var frame = 0; frame < 30; frame++)
            {
                // Assigning the same value again must not restart the fade, or the colour would
                // never arrive within the 30 frames.
                button.Interactable = interactable;
                _ui.Frames(1);
            }

            Assert.Equal(face, button.Background!.Color);
        }
    }
}
