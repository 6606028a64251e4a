/*
 * Drives a health bar spawned from its pool on the fixture's scene, with the view service answered
 * by a call log. Each test starts from a full bar, calls Refresh, steps frames and compares the
 * fill with worked points on the tween: halfway after three frames, at the target once FillSeconds
 * more have passed.
 */
using System.Numerics;
using Duskwold.Content.Attack;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.Modules.Attack.Domain;
using Duskwold.Tests.Game;
using Duskwold.Tests.UI;

namespace Duskwold.Tests.Content.Attack;

/// <summary>The health bar over a raided building, taken from its pool on a headless engine and hit.</summary>
public sealed class BuildingAttackHealthBarTests : IDisposable
{
    private readonly UiFixture _ui = new();
    private readonly BuildingAttackHealthBar _bar;

    /// <summary>
    /// xUnit builds a new instance for each case, so no case sees a fill moved by another.
    /// </summary>
    public BuildingAttackHealthBarTests()
    {
        var views = CallLog.Create<IBuildingsAttackViewService>([], log => log.Answers[nameof(IBuildingsAttackViewService.GetAttackIndicatorPosition)] = _ => Vector2.Zero);
        var prettifier = new PrettifierService(new PrettyNumberRealisticSymbolsService(), new PrettyNumberCultureService());
        var pool = new BuildingAttackHealthBarsPool(_ui.Scene, _ui.Engine.World, views, prettifier);
        _bar = (BuildingAttackHealthBar)pool.Spawn()!;
        _bar.SetData("farm");
        _ui.Frames();
    }

    public void Dispose() => _ui.Dispose();

    // half of the tenth of a second: half of the way, whatever its length
    [Theory]
    [InlineData(90f, 100f, 0.9f, "90")]
    [InlineData(25f, 100f, 0.25f, "25")]
    [InlineData(0f, 300f, 0f, "0")]
    public void A_hit_tweens_the_fill_to_the_health_left_in_a_tenth_of_a_second(float health, float maxHealth, float share, string label)
    {
        _bar.Refresh(health, maxHealth);
        Assert.Equal(label, _bar.Label);

        _ui.Frames(3);
        // The fill starts at 1, so a share of 0.25 is expected at (1 + 0.25) / 2 = 0.625 here.
        Assert.Equal((1d + share) / 2d, _bar.Fill, 0.01);

        _ui.Seconds(BuildingAttackHealthBar.FillSeconds);
        Assert.Equal(share, _bar.Fill, 3);
    }

    [Fact]
    public void A_hit_while_the_fill_moves_tweens_on_from_where_it_stands()
    {
        _bar.Refresh(50f, 100f);
        _ui.Frames(3);
        var midway = _bar.Fill;

        _bar.Refresh(10f, 100f);
        _ui.Frames(3);
        // The second tween starts at the midway fill: from about 0.75 towards 0.1, halfway is
        // 0.425.
        Assert.Equal((midway + 0.1d) / 2d, _bar.Fill, 0.01);
        _ui.Seconds(BuildingAttackHealthBar.FillSeconds);
        Assert.Equal(0.1f, _bar.Fill, 3);
    }
}
