/*
 * Taps a checkbox row at a fixed point and compares its state with the mark on screen, starting
 * once unchecked and once checked. The two cases also differ in which part of the row is tapped.
 */
using System.Numerics;
using Duskwold.TestSupport;
using Duskwold.Tests.UI.Screens;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;

namespace Duskwold.Tests.UI;

/// <summary>A checkbox starts as its model says and each tap, on the box or on its words, turns it over.</summary>
public sealed class CheckboxTests
{
    [Theory]
    [InlineData(false, "Box")]
    [InlineData(true, "Label")]
    public void Each_tap_on_the_row_turns_the_box_over_from_where_its_model_set_it(bool initial, string tapped)
    {
        using var screen = new ScreenFixture();
        var root = UiKit.Screen("Screen", screen.Engine.Scenes.PersistentScene.CreateRoot("UI"), 100);
        var checkbox = Checkbox.Create(root, "Remind", Vector2.Zero, new Vector2(720f, 96f));
        checkbox.Initialize();
        checkbox.SetData(new CheckBoxModel { Text = "Don't ask again today", InitialValue = initial });
        screen.Advance(0.5);
        Assert.Equal(initial, checkbox.IsChecked);
        // The mark is findable only while the box is checked, so this ties what the player sees to
        // IsChecked.
        Assert.Equal(initial, screen.TryFind("Check") != null);
        Assert.NotNull(screen.TryFind("Don't ask again today"));

        // Taken once, before any tap, so both taps land on the same spot whatever the row shows by
        // then.
        var target = VisibleElementSearch.Centre(screen.Find(tapped));
        // Two taps lead away from the initial value and back, which a box that can only be
        // switched one way would fail.
        foreach (var expected in new[] { !initial, initial })
        {
            screen.TapAt(target);
            screen.Advance(0.5);
            Assert.Equal(expected, checkbox.IsChecked);
            Assert.Equal(expected, screen.TryFind("Check") != null);
        }
    }
}
