/*
 * Gives code compile-time constants for clip names, in the form that ISoundService.PlaySound
 * accepts. Several constants deliberately stay separate by use although their values are equal, so
 * a caller picks the one for its situation and not the one for its clip. Being constants, the
 * values are copied into calling assemblies, which must be rebuilt after a change.
 */
namespace Duskwold.Framework.Audio;

/// <summary>The framework's sound names: each names a clip of the sound set, found by that name.</summary>
public static class Sounds
{
    public const string PaginateLeft = "pagination_left";
    public const string PaginateRight = "pagination_right";
    public const string Click = "ui_button_click";
    public const string ClickPremium = "ui_button_click_premium";
    public const string ProductUnlocked = "product_discovered";
    /// <summary>
    /// Same clip as MoneyExplosion, just as GemsUpdate matches MoneyUpdate; replacing the clip
    /// itself changes both uses, while editing one constant changes only that use.
    /// </summary>
    public const string GemsExplosion = "ui_win_resource";
    public const string GemsUpdate = "ui_count_resource";
    public const string MoneyExplosion = "ui_win_resource";
    public const string MoneyUpdate = "ui_count_resource";
    /// <summary>
    /// Opening a menu sounds like paging right and closing it like paging left.
    /// </summary>
    public const string OpenMenu = "pagination_right";
    public const string CloseMenu = "pagination_left";
    public const string Build = "construction_shop";
    public const string CollectMoney1 = "collect_truck_1";
    public const string CollectMoney2 = "collect_truck_2";
    public const string CollectMoney3 = "collect_truck_3";
    public const string CollectMoney4 = "collect_truck_4";
    public const string BusHorn = "bus_horn";
    public const string MarketingPaper = "marketing_paper";
    public const string MarketingRadio = "marketing_radio";
    public const string MarketingTV = "marketing_tv";
    public const string MarketingSocial = "marketing_social";
    public const string MarketingBikes = "marketing_bikes";
    public const string DialogAppear = "dialog_appear";
    public const string DialogDisappear = "dialog_disappear";
    /// <summary>
    /// From here to DialogAngry the values start with "voice_", so searching the clips for
    /// "dialog_" does not find them.
    /// </summary>
    public const string DialogMouthClosed = "voice_mouth_closed";
    public const string DialogMouthOpened = "voice_mouth_opened";
    public const string DialogSmile = "voice_smile";
    public const string DialogShy = "voice_shy";
    public const string DialogAngry = "voice_angry";
    public const string EvolutionStinger = "evolution_stinger";
}
