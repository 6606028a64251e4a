using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Services;

/// <summary>The shop's texts: its own sheet "SHOP" unless another is named; a key without a text shows as itself.</summary>
public static class ShopTexts
{
    public const string Sheet = "SHOP";
    public const string UiSheet = "UI";

    public static string Get(Texts? texts, string key, string sheet = Sheet) => texts?.Get(key, sheet) ?? key;
}
