using System.Numerics;
using Duskwold.Engine.Motion;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.CyclicOffers.Domain;
using Duskwold.UI.Screens.Witch.Services;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Widgets.Utils;
using Duskwold.UI.Framework.Core;
using Duskwold.Framework;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// "SHOP": every section of the shop in one vertical list under a row of section buttons; a section with nothing to
/// sell is left out and a button whose sections are all empty cannot be pressed. The button of the part on screen
/// is selected as the list scrolls. The currency bar shows the monster eyes, the purple scales and the gems.
/// </summary>
public sealed class ShopMenu : DuskwoldMenu, ICyclicOffersRefreshMenu, IWitchCardOffersRefreshMenu
{
    public const string Id = "SHOP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(ShopMenu);
    public const string CloseButtonName = "ShopClose";
    public const string SectionButtonPrefix = "ShopTab_";
    public const string SectionPrefix = "ShopSection_";
    public const float BannerOffset = 60f;
    public const float ScrollDuration = 0.5f;

    private static readonly IReadOnlyList<RelevantCurrencyData> Currencies =
        [new RelevantCurrencyData("monster_eye", false), new RelevantCurrencyData("purple_scale", false), new RelevantCurrencyData("gems", false)];

    public ScrollRect? ScrollView { get; set; }
    public RectTransform? Content { get; set; }
    public float TopInset { get; set; }
    public List<DuskwoldShopButton> SectionButtons { get; } = new();

    private readonly List<ShopTabContentWidget> _sections = [];

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => Currencies;

    public IReadOnlyList<ShopTabContentWidget> Sections => _sections;

    public static SceneObject Build(Texts? texts) => ShopMenuBuilder.Build(texts);

    /// <summary>The list back at its top with the first button selected, refreshed.</summary>
    public void ResetToTop()
    {
        if (ScrollView != null)
        {
            ScrollView.VerticalNormalizedPosition = 1f;
        }
        foreach (var button in SectionButtons)
        {
            button.SetSelected(false);
        }
        SectionButtons.FirstOrDefault()?.SetSelected(true);
        Refresh();
    }

    public void Refresh()
    {
        foreach (var section in _sections)
        {
            section.Refresh();
            section.SceneObject.SetActive(section.HasContent);
        }
        foreach (var button in SectionButtons)
        {
            button.Refresh();
        }
        ShopMenuBuilder.Arrange(_sections, Content);
    }

    public void OnOfferTimerStarted(string inAppId) => Refresh();

    public void OnOfferTimerEnded(string inAppId) => Refresh();

    public void OnWitchCardOffersRegenerated() => Refresh();

    /// <summary>Scrolls the sub-section's banner (or, with an id, that item) into view; logs and scrolls nowhere for a sub-section the list lacks.</summary>
    public Sequence ScrollToSection(eShopSubSection subSection, string? id, bool instant)
    {
        var empty = UiTweens.For(SceneObject).Sequence();
        // no sub-section named (the carousel's shortcut asks for an offer, which this list does not hold apart): it stays
        if (subSection == eShopSubSection.Undefined)
        {
            return empty;
        }
        if (ScrollView == null || _sections.FirstOrDefault(s => s.SectionId == subSection) is not { } section)
        {
            FrameworkLog.Error("could not find tabContent with id = " + subSection);
            return empty;
        }
        var duration = instant ? 0f : ScrollDuration;
        if (!string.IsNullOrEmpty(id))
        {
            foreach (var button in SectionButtons)
            {
                button.SetSelected(section.HasContent && button.Categories.Contains(subSection));
            }
            if (section.FindWidgetWithId(id) is { } item)
            {
                return UIExtensions.SmoothScrollToCenter(ScrollView, item, duration);
            }
            FrameworkLog.Error("could not find widget with id = " + id + " in tabContent = " + section.SceneObject.Name);
        }
        return section.Banner is { } banner ? UIExtensions.ScrollToTop(ScrollView, banner, duration, BannerOffset) : empty;
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        foreach (var button in SectionButtons)
        {
            button.Initialize();
        }
        _sections.Clear();
        _sections.AddRange(SceneObject.GetComponentsInChildren<ShopTabContentWidget>(includeInactive: true));
        foreach (var section in _sections)
        {
            section.Initialize();
            section.SceneObject.SetActive(true);
        }
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(ScrollView?.OnValueChanged, OnScroll);
    }

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        foreach (var section in _sections)
        {
            section.Tick(deltaTime);
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var button in SectionButtons)
        {
            button.Dispose();
        }
        foreach (var section in _sections)
        {
            section.Dispose();
        }
        base.DisposeInternal();
    }

    /// <summary>The button of the last section whose top the list has scrolled up to is selected.</summary>
    private void OnScroll(Vector2 _)
    {
        if (Content == null)
        {
            return;
        }
        foreach (var button in SectionButtons)
        {
            button.SetSelected(false);
        }
        var scrolled = Math.Abs(Content.AnchoredPosition.Y);
        // at the list's end the last sections cannot rise to its top: they count as reached
        var atEnd = ScrollView is { VerticalNormalizedPosition: <= 0.001f };
        DuskwoldShopButton? candidate = null;
        foreach (var button in SectionButtons)
        {
            foreach (var section in button.AssociatedSections.OfType<ShopTabContentWidget>().Where(s => s.HasContent))
            {
                var rect = section.SceneObject.RectTransform;
                var top = Math.Abs(rect.AnchoredPosition.Y + rect.SizeDelta.Y / 2f);
                if (atEnd || top <= scrolled + TopInset)
                {
                    candidate = button;
                }
            }
        }
        if (candidate == null)
        {
            FrameworkLog.Warning("#SHOP# Not available sections in shop to scroll");
            return;
        }
        candidate.SetSelected(true);
    }
}
