/*
 * Build lays out the treasure popup and SetData fills it for one room and starts its story; the
 * typing, the fade-in and the button's tap event come from the base class.
 */
using Duskwold.Modules.Dungeons.Domain;
using Duskwold.Engine.Scenes;
using Duskwold.UI.Screens.Dungeons.Services;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>"DUNGEON_TREASURE": a treasure room's story, what it holds, and the claim button.</summary>
public sealed class DungeonTreasurePopup : DungeonStoryPopup
{
    public const string Id = "DUNGEON_TREASURE";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(DungeonTreasurePopup);
    public const string ClaimButtonName = "DungeonTreasureClaimButton";
    public const string CloseButtonName = "DungeonTreasureCloseButton";

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var popup = Build<DungeonTreasurePopup>(ClaimButtonName, CloseButtonName, out var root);
        // Registered at build, not in SetData: the fade list only grows, and Tell hides just the
        // parts already on it.
        popup.RevealRowThenButton();
        return root;
    }

    public void SetData(DungeonRoomPopupUIModel model, DungeonRoomBanner? banner, string rewardsCaption, string claimCaption)
    {
        // Turns the caption, row and button transparent before they are filled below; an empty
        // story starts their fade at once.
        Tell(model.TitleLocalized, model.DescLocalized);
        SetBanner(banner);
        RowCaption!.Value = rewardsCaption;
        ShowRewards(model.Rewards);
        ActionCaption!.Value = claimCaption;
    }
}
