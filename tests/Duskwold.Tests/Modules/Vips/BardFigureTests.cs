/*
 * Builds the bard's figure and his reward bubble in a UiFixture scene and inspects them after a
 * chosen stretch of time. Figure and Bubble are the two factories: each creates the scene objects,
 * assigns the parts the component works on and then calls Initialize. Tests move time on with the
 * fixture's Frames and Seconds and compare colours, scale, the current icon and the callbacks
 * heard.
 */
using System.Numerics;
using Duskwold.Content.Vips;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.PathFinding;
using Duskwold.Engine.World.Rendering;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Vips.Views;
using Duskwold.Modules.Walk.Domain;
using Duskwold.Tests.Game;
using Duskwold.Tests.UI;
using Duskwold.UI.Framework.Core.Kit;

namespace Duskwold.Tests.Modules.Vips;

/// <summary>
/// The bard's figure and bubble on their own, stepped frame by frame: the figure's fades and the way it faces, and the
/// bubble's cycle of reward icons as it is shown, hidden, switched off and on again under menus.
/// </summary>
public sealed class BardFigureTests : IDisposable
{
    /// <summary>
    /// Turns parts of a second into frame counts: 60 / 4 is 15 frames.
    /// </summary>
    private const int FramesPerSecond = 60;

    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The sprite sits on a child named "character", which the facing test looks up by that name.
    /// The component is on the root, and its renderers are set before Initialize.
    /// </summary>
    private BardVipCharacter Figure()
    {
        var root = _ui.Scene.CreateRoot("bard");
        var character = new SceneObject("character", root);
        var body = character.AddComponent(new SpriteRenderer());
        var figure = root.AddComponent<BardVipCharacter>();
        figure.Renderers = [body];
        // The factory's answer is a logged fake walk, so the figure gets a walk without any real
        // path being followed.
        var walks = CallLog.Create<IUnitWalkFactory>([], c => c.Answers["Create"] = _ => CallLog.Create<IUnitWalk>([]));
        figure.Initialize(VipsConstants.BARD_VIP_ID, walks, new PathfindingWorld());
        return figure;
    }

    /// <summary>
    /// The order of the rewards is the order in which their icons take turns.
    /// </summary>
    private BardVipIndicator Bubble(params string[] rewards)
    {
        var root = SceneObject.CreateRect("BardBubble", _ui.Scene.CreateRoot("Canvas"));
        var bubble = UiKit.Child(root, "Bubble");
        var indicator = root.AddComponent<BardVipIndicator>();
        indicator.Bubble = bubble;
        indicator.Icon = UiKit.Icon(bubble, "Icon", "icon_currency_gold_big_outline", Vector2.Zero, 84f);
        indicator.Initialize();
        indicator.SetData(rewards);
        return indicator;
    }

    [Theory]
    [InlineData(1f, 0f, -1f)]
    [InlineData(-1f, 0f, 1f)]
    [InlineData(0f, 1f, 1f)]
    public void A_figure_walking_right_is_mirrored_and_walking_left_or_straight_up_is_not(float x, float y, float scale)
    {
        var figure = Figure();
        var character = figure.SceneObject.FindChild("character")!;
        // Starts mirrored the wrong way, so the test passes just when the figure really turns. The
        // 2 and 3 show that the other two axes keep their scale.
        character.Transform.LocalScale = new Vector3(-scale, 2f, 3f);

        figure.OnNavigationSegmentCompleted(new Vector3(x, y, 0f));

        Assert.Equal(new Vector3(scale, 2f, 3f), character.Transform.LocalScale);
    }

    [Fact]
    public void Hidden_while_it_fades_in_the_figure_fades_out_from_whole_over_a_second_and_calls_back_once()
    {
        var figure = Figure();
        var shown = 0;
        var hidden = 0;
        figure.Show(() => shown++);
        Assert.Equal(0f, figure.Alpha);
        _ui.Frames(FramesPerSecond / 4);
        Assert.InRange(figure.Alpha, 0.1f, 0.5f);

        figure.Hide(() => hidden++);

        // Hiding jumps to full alpha instead of going on from the partly faded value.
        Assert.Equal(1f, figure.Alpha);
        Assert.All(figure.Renderers, r => Assert.Equal(1f, r.Color.A));
        _ui.Frames(FramesPerSecond / 2);
        Assert.InRange(figure.Alpha, 0.3f, 0.7f);
        // With the half second before, this makes one and a half seconds, well past the end of the
        // fade.
        _ui.Frames(FramesPerSecond);
        Assert.Equal(0f, figure.Alpha);
        Assert.All(figure.Renderers, r => Assert.Equal(0f, r.Color.A));
        // The interrupted fade in does not call back, even after the fade out has ended.
        Assert.Equal((0, 1), (shown, hidden));
    }

    [Fact]
    public void One_icon_shows_fades_out_and_in_again_every_second_and_two_fades()
    {
        var bubble = Bubble("gold");
        bubble.Show();
        var icon = bubble.Icon!;
        Assert.Equal("icon_currency_gold_big_outline", bubble.CurrentIcon);
        Assert.Equal(0f, icon.Color.A);

        _ui.Seconds(BardVipIndicator.FadeTime);
        Assert.Equal(1f, icon.Color.A);
        // Stops 0.1 seconds before the icon's full time is up, so it must still be whole.
        _ui.Seconds(BardVipIndicator.IconTime - 0.1f);
        Assert.Equal(1f, icon.Color.A);
        // the fade out ends where the next turn fades the same icon in again
        _ui.Seconds(BardVipIndicator.FadeTime);
        // The 0.1 seconds held back above are still to run, so the alpha is near 0 but need not
        // have reached it.
        Assert.InRange(icon.Color.A, 0f, 0.3f);
        Assert.Equal("icon_currency_gold_big_outline", bubble.CurrentIcon);
        _ui.Seconds(BardVipIndicator.FadeTime * 2);
        Assert.Equal(1f, icon.Color.A);
    }

    [Fact]
    public void Switched_on_again_the_bubble_shows_only_when_it_was_shown()
    {
        var bubble = Bubble("gold", "WOOD");
        bubble.Show();
        bubble.Hide();
        bubble.Enable();
        Assert.False(bubble.Bubble!.ActiveSelf);
        Assert.Null(bubble.CurrentIcon);

        bubble.Show();
        _ui.Seconds(BardVipIndicator.FadeTime * 2 + BardVipIndicator.IconTime);
        // One full turn has passed, so the second reward shows. It was given as "WOOD", while the
        // icon's name is in lower case.
        Assert.Equal("icon_currency_wood_big_outline", bubble.CurrentIcon);
        // Switching off hides the bubble and clears its icon but keeps IsVisible, which is what
        // Enable goes by. Hide, above, takes that away, so Enable then shows nothing.
        bubble.Disable();
        Assert.False(bubble.Bubble.ActiveSelf);
        Assert.Null(bubble.CurrentIcon);
        Assert.True(bubble.IsVisible);

        bubble.Enable();

        Assert.True(bubble.Bubble.ActiveSelf);
        // The cycle starts again at the first reward, though wood was showing when the bubble was
        // switched off.
        Assert.Equal("icon_currency_gold_big_outline", bubble.CurrentIcon);
    }
}
