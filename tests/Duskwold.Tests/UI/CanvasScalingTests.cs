using Duskwold.Engine;
using Duskwold.Engine.Backends;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.SafeArea;

namespace Duskwold.Tests.UI;

/// <summary>A screen follows the reference width in a phone-shaped window and the reference height in a
/// tablet-shaped one, decided once when it is first shown.</summary>
public sealed class CanvasScalingTests
{
    [Theory]
    [InlineData(540, 960, 0f)] // the game's own window: a phone's shape
    [InlineData(1125, 2436, 0f)] // a known phone
    [InlineData(1536, 2048, 1f)] // a known tablet
    [InlineData(2436, 1125, 1f)] // the phone on its side is no known screen: its width-to-height ratio decides
    [InlineData(600, 960, 1f)] // 0.625 wide for 1 high is a tablet's shape already
    [InlineData(590, 960, 0f)]
    public void A_screen_matches_width_or_height_by_the_window_s_shape_once(int width, int height, float match)
    {
        using var engine = new EngineLoop(EngineBackends.Headless(width, height));
        var screen = UiKit.Screen("Screen", engine.Scenes.PersistentScene.CreateRoot("UI"), 100);
        var scaler = screen.GetComponent<CanvasScaler>()!;
        for (var frame = 0; frame < 3; frame++) engine.RunFrame(1f / 60f);
        Assert.True(screen.GetComponent<iPadCanvasScaler>()!.IsSetUp);
        Assert.Equal(match, scaler.MatchWidthOrHeight);

        // decided once: shown again later it leaves the scaler as it finds it
        scaler.MatchWidthOrHeight = 0.5f;
        screen.SetActive(false);
        engine.RunFrame(1f / 60f);
        screen.SetActive(true);
        for (var frame = 0; frame < 3; frame++) engine.RunFrame(1f / 60f);
        Assert.Equal(0.5f, scaler.MatchWidthOrHeight);
    }
}
