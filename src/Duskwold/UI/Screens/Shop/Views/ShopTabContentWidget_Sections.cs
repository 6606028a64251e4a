namespace Duskwold.UI.Screens.Shop.Views;

// The sections that differ from the base only by the feature that opens them and the currencies the bar shows with
// them. A feature is asked only once some item is shown.

/// <summary>The store's gem packs.</summary>
public sealed class ShopTabContentWidget_Gems : ShopTabContentWidget;

/// <summary>The managers, once managers can be hired.</summary>
public sealed class ShopTabContentWidget_Managers : ShopTabContentWidget
{
    public override bool HasContent => AnyItemShown && Features.AreManagersUnlocked;
}

public sealed class ShopTabContentWidget_MonsterEyes : ShopTabContentWidget
{
    public override bool HasContent => AnyItemShown && Features.IsShopSectionMonsterEyesUnlocked;

    protected override IEnumerable<string> RelevantCurrenciesInternal => ["monster_eye"];
}

public sealed class ShopTabContentWidget_Keys : ShopTabContentWidget
{
    public override bool HasContent => AnyItemShown && Features.IsShopSectionKeysUnlocked;

    protected override IEnumerable<string> RelevantCurrenciesInternal => ["key"];
}

public sealed class ShopTabContentWidget_Gold : ShopTabContentWidget
{
    public override bool HasContent => AnyItemShown && Features.IsShopSectionGoldUnlocked;

    protected override IEnumerable<string> RelevantCurrenciesInternal => ["gold"];
}

public sealed class ShopTabContentWidget_AstralEssence : ShopTabContentWidget
{
    public override bool HasContent => AnyItemShown && Features.IsShopSectionAstralEssenceUnlocked;

    protected override IEnumerable<string> RelevantCurrenciesInternal => ["astral_essence"];
}

public sealed class ShopTabContentWidget_Chests : ShopTabContentWidget
{
    public override bool HasContent => AnyItemShown && Features.IsShopSectionChestsUnlocked;
}

/// <summary>The mine's tools, shown with the player's three tools in the bar.</summary>
public sealed class ShopTabContentWidget_Mine : ShopTabContentWidget
{
    public override bool HasContent => AnyItemShown && Features.IsShopSectionMineUnlocked;

    protected override IEnumerable<string> RelevantCurrenciesInternal => ["pickaxe", "drill", "tnt"];
}

public sealed class ShopTabContentWidget_Jewels : ShopTabContentWidget
{
    public override bool HasContent => AnyItemShown && Features.IsShopSectionJewelsUnlocked;

    protected override IEnumerable<string> RelevantCurrenciesInternal => ["ruby", "emerald", "sapphire"];
}
