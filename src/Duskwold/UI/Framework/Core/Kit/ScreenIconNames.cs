namespace Duskwold.UI.Framework.Core.Kit;

/// <summary>The names of the screens' icons that name a thing rather than an id. The screens ask for them by
/// these names; the game's content paints them (Content/Sprites/ScreenIcons).</summary>
public static class ScreenIconNames
{
    public const string Clock = "icon_clock";
    public const string Video = "icon_video";
    public const string Gift = "icon_gift";
    public const string GiftOpen = "icon_gift_open";
    public const string Population = "icon_population";
    /// <summary>A worker figure: a villager at work, or one that could be.</summary>
    public const string Worker = "icon_unit_worker";
    public const string Info = "icon_info";
    public const string ArrowUp = "icon_arrow_up";
    /// <summary>A question mark on a plate: what is not known or not chosen yet.</summary>
    public const string Unknown = "icon_interrogant";
    public const string Improvement = "icon_improvement";
    public const string BuildJob = "icon_build_job";

    /// <summary>The dig site a building opens (the mine).</summary>
    public const string Excavation = "icon_excavation";

    /// <summary>The recruits' queue a barracks' tier lengthens.</summary>
    public const string Queue = "icon_queue";

    /// <summary>Every producer's goods multiplied (a manager's bonus).</summary>
    public const string OutputMultiplier = "icon_output_multiplier";

    /// <summary>Something locked.</summary>
    public const string Lock = "icon_lock";

    /// <summary>Followed by a currency's id in lower case: the currency's glyph.</summary>
    public const string CurrencyPrefix = "icon_currency_";

    /// <summary>The picture of a currency (or a category of them) by its id.</summary>
    public static string Currency(string id) => CurrencyPrefix + id.ToLowerInvariant();

    /// <summary>A text's inline sprite tag of a picture, from the named atlas or any.</summary>
    public static string Inline(string name, string? atlas = null) =>
        atlas == null ? "<sprite name=\"" + name + "\">" : "<sprite=\"" + atlas + "\" name=\"" + name + "\">";

    /// <summary>A currency's inline glyph; none for no currency.</summary>
    public static string InlineCurrency(string id) => id.Length == 0 ? "" : Inline(Currency(id));

    /// <summary>The atlas of the heroes' attribute glyphs (strength, wisdom, ...), for <see cref="Inline"/>.</summary>
    public const string AttributesAtlas = "attributes_atlas";

    /// <summary>The inline arrow between a value now and at the next level.</summary>
    public const string InlineArrow = "<sprite name=\"arrow_right\">";

    public const string PortraitPrefix = "portrait_";

    /// <summary>A dialog speaker's portrait in an expression ("portrait_celeste_happy").</summary>
    public static string Portrait(string speaker, string expression) =>
        PortraitPrefix + speaker.ToLowerInvariant() + "_" + expression.ToLowerInvariant();
}
