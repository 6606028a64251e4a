namespace Duskwold.UI.Screens.Chests.Services;

/// <summary>The chest screens' read-only models: the chest to open in each context, its contents and chances, its name and icon.</summary>
public interface IChestsUIModelsService
{
    /// <summary>The text of "UI_CHEST_" + the upper-case id + "_NAME" in the sheet "CHESTS"; empty for an id that is no chest.</summary>
    string GetChestNameLocalized(string chestId);

    IOpenChestUIModel? GetInventoryOpenChestModel(string chestId);

    /// <summary>The chest a shop pack sells (the pack's extra value; an unknown chest is logged and "common" shown); none without the pack.</summary>
    IOpenChestUIModel? GetShopOpenChestModel(string inGameId);

    /// <summary>The weekly event's chest at that place of its row, sold as its pack "CHEST_EVENT_MONSTER" is; none without the pack.</summary>
    IOpenChestUIModel? GetRotatingEventOpenChestModel(int index);

    IChestContainsUIModel? GetContainsModel(string chestId);

    IChestChancesOfUIModel? GetChancesOfModel(string chestId);

    /// <summary>The chest's "new" badge goes.</summary>
    void ForgetChest(IOpenChestUIModel model);

    /// <summary>"icon_chest_" + the id + "_shadow" (the id as it is).</summary>
    string GetChestIcon(string chestId);
}
