using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared;
using Velmora.Core.Game.UI.Widgets;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The block of one shop sub-section: its banner over its items. It refreshes the items and shows those to be
/// shown; it has content while some item is shown and the sub-section's feature is unlocked, and then asks the
/// currency bar for the sub-section's currencies.
/// </summary>
public sealed class ShopTabContentWidget : BaseWidget, IShopTabSection
{
    public eShopSubSection _sectionId;
    public SceneObject? _widgetsContainer;
    public RectTransform? _banner;

    [Inject] private IGameplayFeaturesUIService _gameplayFeaturesUI = null!;

    private readonly List<ShopItemWidget> _widgets = [];

    public eShopSubSection SectionId => _sectionId;

    public RectTransform? Banner => _banner;

    public IReadOnlyList<ShopItemWidget> Items => _widgets;

    public bool HasContent => _widgets.Any(w => w.ShouldShow) && Unlocked;

    public IReadOnlyList<string> RelevantCurrencies => HasContent ? CurrenciesOf(_sectionId) : [];

    /// <summary>The currencies the bar shows while a sub-section is on screen.</summary>
    public static IReadOnlyList<string> CurrenciesOf(eShopSubSection section) => section switch
    {
        eShopSubSection.MonsterEyes => ["monster_eye"],
        eShopSubSection.Keys => ["key"],
        eShopSubSection.Gold => ["gold"],
        eShopSubSection.AstralEssence => ["astral_essence"],
        eShopSubSection.Mine => ["pickaxe", "drill", "tnt"],
        eShopSubSection.Jewels => ["ruby", "emerald", "sapphire"],
        _ => [],
    };

    public RectTransform? FindWidgetWithId(string id) => _widgets.FirstOrDefault(w => w.Id == id)?.SceneObject.RectTransform;

    public void Refresh()
    {
        foreach (var widget in _widgets)
        {
            widget.Refresh();
            widget.SceneObject.SetActive(widget.ShouldShow);
        }
    }

    protected override void InitializeInternal()
    {
        _widgets.Clear();
        if (_widgetsContainer == null)
        {
            return;
        }
        // only the container's own children are items: a widget nested deeper belongs to its item
        foreach (var child in _widgetsContainer.Children)
        {
            if (child.GetComponent<ShopItemWidget>() is { } widget)
            {
                widget.Initialize();
                _widgets.Add(widget);
            }
        }
    }

    protected override void TickInternal(float deltaTime)
    {
        foreach (var widget in _widgets.Where(w => w.SceneObject.ActiveSelf))
        {
            widget.Tick(deltaTime);
        }
    }

    protected override void DisposeInternal()
    {
        foreach (var widget in _widgets)
        {
            widget.Dispose();
        }
    }

    private bool Unlocked => _sectionId switch
    {
        eShopSubSection.Managers => _gameplayFeaturesUI.AreManagersUnlocked,
        eShopSubSection.MonsterEyes => _gameplayFeaturesUI.IsShopSectionMonsterEyesUnlocked,
        eShopSubSection.Keys => _gameplayFeaturesUI.IsShopSectionKeysUnlocked,
        eShopSubSection.Gold => _gameplayFeaturesUI.IsShopSectionGoldUnlocked,
        eShopSubSection.AstralEssence => _gameplayFeaturesUI.IsShopSectionAstralEssenceUnlocked,
        eShopSubSection.Chests => _gameplayFeaturesUI.IsShopSectionChestsUnlocked,
        eShopSubSection.Mine => _gameplayFeaturesUI.IsShopSectionMineUnlocked,
        eShopSubSection.Jewels => _gameplayFeaturesUI.IsShopSectionJewelsUnlocked,
        _ => true,
    };
}
