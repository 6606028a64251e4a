using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Utils;

namespace Duskwold.Tests.UI;

public sealed class CurrenciesBarTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private sealed class Features(bool witch) : IGameplayFeaturesUIService
    {
        public bool IsWitchUnlocked => witch;

        public bool IsShopSectionJewelsUnlocked => false;

        public bool IsShopSectionMineUnlocked => false;

        public bool IsMineUnlocked => false;

        public bool IsVideoMultiplierUnlocked => false;

        public bool AreManagersUnlocked => false;

        public bool IsMenuAvailable(string menuId) => true;

        public bool IsManagerUnlocked(string inAppId) => false;

        public bool IsGachaBuildingUnlocked() => false;
    }

    private RelevantCurrenciesWidget Bar(bool witch = false)
    {
        var system = DuskwoldUIRoot.Create(_ui.Scene);
        var bar = system._relevantCurrencies!;
        bar.GameplayFeatures = new Features(witch);
        bar.Initialize();
        return bar;
    }

    [Fact]
    public void Two_currencies_outside_the_configuration_get_a_pill_each()
    {
        var bar = Bar();
        bar.SetData([new("victory_points"), new("festival_tokens")], showWorkersInfo: false);
        bar.Refresh();
        Assert.Equal(2, bar.Widgets.Count(w => w.IsShown));
    }

    [Fact]
    public void A_currency_forced_twice_and_hidden_once_stays_and_the_witch_s_eye_waits_for_the_witch()
    {
        var bar = Bar(witch: false);
        bar.ShowCurrencyForced("gold");
        bar.ShowCurrencyForced("gold");
        bar.HideForcedCurrency("gold");
        Assert.True(bar.FindWidgetForCurrency("gold")!.IsShown);
        bar.SetData([new(RelevantCurrenciesWidget.MonsterEye)], showWorkersInfo: false);
        bar.Refresh();
        Assert.DoesNotContain(bar.Widgets, w => w.Name == "Currency_" + RelevantCurrenciesWidget.MonsterEye && w.IsShown);
    }
}

public sealed class ScrollHelperTests : IDisposable
{
    private readonly UiFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    private (ScrollRect Scroll, RectTransform Last) List(int rows)
    {
        var root = _ui.Scene.CreateRectRoot("Screen");
        root.AddComponent<Canvas>();
        var view = SceneObject.CreateRect("View", root);
        view.RectTransform.SizeDelta = new Vector2(400f, 400f);
        var content = SceneObject.CreateRect("Content", view);
        content.RectTransform.SizeDelta = new Vector2(400f, rows * 100f);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Content = content.RectTransform;
        scroll.Horizontal = false;
        RectTransform last = content.RectTransform;
        for (int i = 0; i < rows; i++)
        {
            var row = SceneObject.CreateRect("Row" + i, content);
            row.RectTransform.SizeDelta = new Vector2(400f, 100f);
            row.RectTransform.AnchoredPosition = new Vector2(0f, rows * 50f - 50f - i * 100f);
            last = row.RectTransform;
        }

        _ui.Frames(2);
        return (scroll, last);
    }

    [Fact]
    public void A_list_that_fits_its_viewport_is_not_scrolled()
    {
        var (scroll, last) = List(3);
        var before = scroll.VerticalNormalizedPosition;
        UIExtensions.ScrollToCenter(scroll, last);
        Assert.Equal(before, scroll.VerticalNormalizedPosition);
        Assert.Equal(0f, UIExtensions.NormalizeScrollDistance(scroll, 1, 100f));
    }

    [Fact]
    public void Centring_the_last_row_of_a_long_list_goes_to_the_bottom_edge_and_no_further()
    {
        var (scroll, last) = List(20);
        UIExtensions.ScrollToCenter(scroll, last);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }
}
