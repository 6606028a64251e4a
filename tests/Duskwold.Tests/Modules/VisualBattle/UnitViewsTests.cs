/*
 * Checks how a stack's numbers become what the player sees: how many figures stand, die or are
 * hidden, and how the three fills of the health bar move. Container builds a scene of figures, and
 * SetUnitsAmount then takes the units left and the units killed. States turns the figures into a
 * string with one letter each, so a whole row is compared at once. The health bar test stands
 * apart, with its own scene objects.
 */
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.VisualBattle.Views;

namespace Duskwold.Tests.Modules.VisualBattle;

public sealed class UnitViewsTests
{
    /// <summary>
    /// The figures are made as children of the container's object before Initialize runs, and are
    /// returned in that order, which is the order of letters in States.
    /// </summary>
    private static (VisualUnitViewsContainer Container, List<VisualUnitView> Figures) Container(int figures, int required)
    {
        var root = new SceneObject("Units");
        var container = root.AddComponent<VisualUnitViewsContainer>();
        container.RequiredUnitsAmountToShowAllViews = required;
        var list = new List<VisualUnitView>();
        for (var i = 0; i < figures; i++) list.Add(new SceneObject("Figure_" + i, root).AddComponent<VisualUnitView>());
        container.Initialize();
        return (container, list);
    }

    /// <summary>
    /// S is a visible figure, D one no longer visible whose object is still active, which is a
    /// dying one, and H one whose object is inactive.
    /// </summary>
    private static string States(List<VisualUnitView> figures) =>
        string.Concat(figures.Select(f => f.IsVisible ? 'S' : f.SceneObject.ActiveSelf ? 'D' : 'H'));

    /// <summary>
    /// The share is rounded up and capped at the figures there are: 85 of 100 units on 10 figures
    /// is 8.5, so 9 stand; 1 of 100 still shows one; 250 shows all 10. In the last row nobody is
    /// left, and 3 killed make three figures die while the other two are just hidden.
    /// </summary>
    [Theory]
    [InlineData(10, 100, 250, 0, "SSSSSSSSSS")]
    [InlineData(10, 100, 95, 0, "SSSSSSSSSS")]
    [InlineData(10, 100, 85, 0, "SSSSSSSSSH")]
    [InlineData(10, 100, 1, 0, "SHHHHHHHHH")]
    [InlineData(10, 5, 3, 0, "SSSSSSHHHH")]
    [InlineData(5, 20, 0, 3, "DDDHH")]
    public void A_unit_count_shows_its_share_of_the_figures_and_the_killed_ones_die(int figures, int required, long amount, long killed, string states)
    {
        var (container, list) = Container(figures, required);

        container.SetUnitsAmount(amount, killed);

        Assert.Equal(states, States(list));
        // Dying figures are not part of VisibleCount.
        Assert.Equal(states.Count(c => c == 'S'), container.VisibleCount);
    }

    [Fact]
    public void A_hit_that_kills_spends_one_death_per_figure_left_and_a_heal_brings_figures_back_without_dying()
    {
        var (container, list) = Container(10, 100);
        container.SetUnitsAmount(95, 0);

        // From 95 to 85 units the figures go from 10 to 9, so ten kills play only one death.
        container.SetUnitsAmount(85, 10);
        Assert.Equal("SSSSSSSSSD", States(list));
        // 84 units still need 9 figures, so this kill starts no death, and the tenth figure stays
        // as it was.
        container.SetUnitsAmount(84, 1);
        Assert.Equal("SSSSSSSSSD", States(list));
        container.SetUnitsAmount(100, 0);
        Assert.Equal("SSSSSSSSSS", States(list));
    }

    [Fact]
    public void A_required_count_below_one_is_taken_as_one()
    {
        var (container, list) = Container(3, 0);

        container.SetUnitsAmount(1, 0);

        Assert.Equal("SSS", States(list));
        Assert.Equal(1, container.RequiredUnitsAmountToShowAllViews);
    }

    /// <summary>
    /// Out of 1000, a gain of 200 slides but a gain of 50 is set at once, like a loss.
    /// </summary>
    [Theory]
    [InlineData(1000, 950, 0.95f, 0.95f, 0f, true)]
    [InlineData(500, 700, 0.7f, 0f, 0.7f, false)]
    [InlineData(500, 550, 0.55f, 0.55f, 0f, true)]
    public void The_health_bar_sets_a_loss_at_once_and_slides_a_big_gain_up(long from, long to, float main, float damage, float healing, bool mainAtOnce)
    {
        var bar = new SceneObject("Bar").AddComponent<BattleHealthBarView>();
        bar.MainFill = new SceneObject("Main").AddComponent<Image>();
        bar.DamageFill = new SceneObject("Damage").AddComponent<Image>();
        bar.HealingFill = new SceneObject("Healing").AddComponent<Image>();
        bar.Initialize();
        bar.SetData(10, from, 1000);
        // Sent twice because the second call completes any slide the first began, so the bar
        // surely rests at the starting share.
        bar.SetData(10, from, 1000);

        bar.SetData(10, to, 1000);

        Assert.Equal(mainAtOnce ? main : from / 1000f, bar.MainFill.FillAmount, 3);
        Assert.Equal(healing, bar.HealingFill.FillAmount, 3);
        // When the main fill jumps, the damage fill is still at the old share: 1.0 after 1000 to
        // 950. In the sliding case it is empty, and the healing fill already marks the target 0.7
        // while the main fill waits at 0.5.
        if (mainAtOnce && damage > 0f)
            Assert.Equal(from / 1000f, bar.DamageFill.FillAmount, 3);
        else
            Assert.Equal(damage, bar.DamageFill.FillAmount, 3);
        // the next change completes the slide first
        bar.SetData(10, to, 1000);
        Assert.Equal(main, bar.MainFill.FillAmount, 3);
    }
}
