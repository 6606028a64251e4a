namespace Velmora.Core.Game.UI.Kit;

/// <summary>The names of the screens' icons that name a thing rather than an id. The screens ask for them by
/// these names; the game's content paints them (Content/Sprites/ScreenIcons).</summary>
public static class ScreenIconNames
{
    public const string Clock = "icon_clock";
    public const string Video = "icon_video";
    public const string Gift = "icon_gift";
    public const string GiftOpen = "icon_gift_open";
    public const string Population = "icon_population";
    public const string Info = "icon_info";
    public const string ArrowUp = "icon_arrow_up";
    /// <summary>A question mark on a plate: what is not known or not chosen yet.</summary>
    public const string Unknown = "icon_interrogant";
    public const string Improvement = "icon_improvement";
    public const string BuildJob = "icon_build_job";

    /// <summary>The first part of a currency's icon name; the currency's id follows.</summary>
    public const string CurrencyPrefix = "icon_currency_";

    /// <summary>A currency's icon inside a text: the rich-text tag of its icon, by the icon's name (a bare currency id
    /// names no sprite).</summary>
    public static string CurrencyInText(string currency) => "<sprite name=\"" + CurrencyPrefix + currency.ToLowerInvariant() + "\">";

    public const string PortraitPrefix = "portrait_";

    /// <summary>A dialog speaker's portrait in an expression ("portrait_celeste_happy").</summary>
    public static string Portrait(string speaker, string expression) =>
        PortraitPrefix + speaker.ToLowerInvariant() + "_" + expression.ToLowerInvariant();
}
