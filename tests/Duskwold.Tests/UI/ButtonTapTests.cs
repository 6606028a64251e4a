/*
 * Runs one tap scenario against two unrelated button classes, the game's and the engine's. Each
 * branch builds its button under the same name and hides the difference behind a delegate that
 * sets Interactable, so the steps after it are shared. Taps go through the screen fixture, which
 * finds the button by name.
 */
using System.Numerics;
using Duskwold.Engine.UI;
using Duskwold.Tests.UI.Screens;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.Tests.UI;

/// <summary>A button turned non-interactable hears the press and answers nothing, so it is not tappable; turned back
/// on, one tap is one click. Both the game's buttons and the engine's plain buttons.</summary>
public sealed class ButtonTapTests
{
    public enum Kind { GameButton, EngineButton }

    [Theory]
    [InlineData(Kind.GameButton)]
    [InlineData(Kind.EngineButton)]
    public void A_button_taken_out_of_play_takes_no_tap_and_answers_again_once_back(Kind kind)
    {
        using var screen = new ScreenFixture();
        var root = UiKit.Screen("Screen", screen.Engine.Scenes.PersistentScene.CreateRoot("UI"), 100);
        var clicks = 0;
        Action<bool> setInteractable;
        if (kind == Kind.GameButton)
        {
            var button = GameKit.Button<DuskwoldButtonBase>(root, "Fuse", "Fuse", ButtonStyle.Confirm, Vector2.Zero, new Vector2(300f, 120f));
            button.Initialize();
            button.onClick.AddListener(() => clicks++);
            setInteractable = on => button.Interactable = on;
        }
        else
        {
            // The plain button is put together by hand: it needs a size to be hit and an Image as
            // its target graphic.
            var face = UiKit.Child(root, "Fuse");
            face.RectTransform.SizeDelta = new Vector2(300f, 120f);
            var button = face.AddComponent<Button>();
            button.TargetGraphic = face.AddComponent<Image>();
            button.OnClick.AddListener(() => clicks++);
            setInteractable = on => button.Interactable = on;
        }

        screen.Advance(0.5);
        // The order matters because clicks is never reset: the tap while off must leave it at 0,
        // and the tap once back on brings it to 1.
        foreach (var (interactable, clicksAfterTap) in new[] { (false, 0), (true, 1) })
        {
            setInteractable(interactable);
            screen.Advance(0.5);
            // Tappability is checked apart from the click, so a button that merely ignores its tap
            // is not enough.
            Assert.Equal(interactable, screen.CanTap("Fuse"));
            screen.Tap("Fuse");
            screen.Advance(0.5);
            Assert.Equal(clicksAfterTap, clicks);
        }
    }
}
