using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.UI.Screens.Buildings.Views;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// "SHOP": the shop's list of sections under its title; today the gem packs sold through the store, two by two.
/// The currency bar shows the monster eyes, the purple scales and the gems while it is open.
/// </summary>
public sealed class ShopMenu : DuskwoldMenu
{
    public const string Id = "SHOP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(ShopMenu);
    public const string CloseButtonName = "ShopClose";
    public const string UiSheet = "UI";
    public const string ShopSheet = "SHOP";

    /// <summary>The gem packs of the gems section, in the order they are shown.</summary>
    public static readonly IReadOnlyList<string> GemPackIds = ["VURO_GEMS_PACK_01", "VURO_GEMS_PACK_02", "VURO_GEMS_PACK_03", "VURO_GEMS_PACK_04"];

    private static readonly IReadOnlyList<RelevantCurrencyData> Currencies =
        [new RelevantCurrencyData("monster_eye", false), new RelevantCurrencyData("purple_scale", false), new RelevantCurrencyData("gems", false)];

    private readonly List<ShopGemPackWidget> _gemPacks = [];

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => Currencies;

    public IReadOnlyList<ShopGemPackWidget> GemPacks => _gemPacks;

    /// <summary>Raised with the in-app id of the pack whose buy button was pressed.</summary>
    public event Action<string>? BuyPressed;

    public static SceneObject Build(Texts? texts)
    {
        var (menu, frame) = BuildingScreensKit.Menu<ShopMenu>(texts?.Get("UI_SHOP", UiSheet) ?? "UI_SHOP", new Vector2(1000f, 1400f), CloseButtonName);
        frame.Panel.RectTransform.AnchoredPosition = new Vector2(0f, -90f);
        var gems = BuildingScreensKit.Section(frame.Content, "GemsSection", new Vector2(0f, -40f), new Vector2(940f, 1180f));
        var banner = BuildingScreensKit.Text(gems, "Banner", texts?.Get("SHOP_SECTION_GEMS", ShopSheet) ?? "SHOP_SECTION_GEMS", new Vector2(0f, 530f),
            new Vector2(900f, 70f), UiKit.TitleSize);
        banner.Style = FontStyle.Bold;
        for (var i = 0; i < GemPackIds.Count; i++)
        {
            var position = new Vector2(i % 2 == 0 ? -230f : 230f, i < 2 ? 215f : -310f);
            menu._gemPacks.Add(ShopGemPackWidget.Create(gems, GemPackIds[i], position, "icon_currency_gems", id => menu.BuyPressed?.Invoke(id)));
        }
        return menu.SceneObject;
    }
}
