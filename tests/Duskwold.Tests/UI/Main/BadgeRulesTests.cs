using Duskwold.Engine.Scenes;
using Duskwold.UI.Framework.Widgets.Common;
using Duskwold.UI.Screens.Hud.Indicators;

namespace Duskwold.Tests.UI.Main;

public sealed class BadgeRulesTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>A badge with a group over two rules under it (one on an inactive object), and the group's own answers.</summary>
    [Theory]
    [InlineData(false, true, true, false, true, false)]
    [InlineData(false, false, false, true, false, true)]
    [InlineData(true, true, false, false, true, false)]
    [InlineData(false, false, false, false, false, false)]
    public void A_group_is_new_when_any_rule_is_new_else_a_notice_when_any_has_one(bool firstNew, bool firstNotice, bool secondNew, bool secondNotice, bool newShown, bool noticeShown)
    {
        var root = _ui.Scene.CreateRoot("Badge");
        root.AddComponent<IndicatorConditionsGroup>();
        var indicator = root.AddComponent<Indicator>();
        indicator.NewIcon = new SceneObject("New", root);
        indicator.NoticeIcon = new SceneObject("Notice", root);
        var first = new SceneObject("First", root).AddComponent<FixedConditions>();
        (first.New, first.Notice) = (firstNew, firstNotice);
        var hidden = new SceneObject("Hidden", root);
        hidden.SetActive(false);
        var second = hidden.AddComponent<FixedConditions>();
        (second.New, second.Notice) = (secondNew, secondNotice);

        indicator.Initialize();
        indicator.Refresh();

        Assert.Equal((newShown, noticeShown), (indicator.NewIcon.ActiveSelf, indicator.NoticeIcon.ActiveSelf));
    }

    [Fact]
    public void A_group_answers_nothing_before_it_is_initialised_and_searches_its_container_when_given_one()
    {
        var root = _ui.Scene.CreateRoot("Badge");
        var group = root.AddComponent<IndicatorConditionsGroup>();
        new SceneObject("Own", root).AddComponent<FixedConditions>().New = true;
        var elsewhere = _ui.Scene.CreateRoot("Elsewhere");
        elsewhere.AddComponent<FixedConditions>().Notice = true;
        Assert.False(group.HasSomethingNew());

        group.SearchContainer = elsewhere;
        group.Initialize();
        Assert.False(group.HasSomethingNew());
        Assert.True(group.HasSomethingToNotice());
        Assert.DoesNotContain(group, group.SubConditions);
    }
}
