/*
 * Builds the scene of the popup that offers a party place for gems, fills it with texts and a
 * price, and reports its two button taps as events. Build makes the whole tree, keeps the pieces
 * that change later in the popup's own members and returns the root. SetData then writes into
 * those pieces, so it needs Build to have run first. A tap only raises BuyTapped or CancelTapped:
 * buying and closing are left to whoever listens.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Dungeons.Views;

/// <summary>"DUNGEON_PURCHASE_HERO_SLOT": one more place in the party for gems, with its price, and a cancel button. The header shows the gems.</summary>
public sealed class DungeonPurchaseHeroSlotPopup : DuskwoldMenu
{
    public const string Id = "DUNGEON_PURCHASE_HERO_SLOT";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(DungeonPurchaseHeroSlotPopup);
    public const string GemsButtonName = "DungeonSlotGemsButton";
    public const string CancelButtonName = "DungeonSlotCancelButton";

    public MenuFrame? Frame { get; private set; }
    public Text? DescLabel { get; private set; }
    private GemsButton? _gemsButton;
    private DuskwoldButtonBase? _cancelButton;
    private Text? _cancelCaption;

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => [new RelevantCurrencyData("gems")];

    public event Action? BuyTapped;
    public event Action? CancelTapped;

    public static SceneObject Build()
    {
        var (popup, frame) = FramedMenu.Build<DungeonPurchaseHeroSlotPopup>("", new Vector2(860f, 640f));
        popup.Frame = frame;
        var content = frame.Content;
        UiKit.Icon(content, "Icon", "icon_currency_dungeon_party_extra_slots", new Vector2(0f, 150f), 150f);
        popup.DescLabel = DungeonKit.Label(content, "Desc", new Vector2(0f, -10f), new Vector2(760f, 120f), UiKit.BodySize, UiPalette.Ink);
        // Both buttons are 340 wide and sit 200 to either side of the middle, so their inner edges
        // are at -30 and 30, a gap of 60.
        popup._cancelButton = GameKit.Button<DuskwoldButtonBase>(content, CancelButtonName, "", ButtonStyle.Danger, new Vector2(-200f, -180f), new Vector2(340f, 120f));
        // The button is built with an empty caption, so its label is looked up by its path and
        // kept for SetData. Renaming a step of that path breaks Build here, not when the text is
        // set.
        popup._cancelCaption = popup._cancelButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        popup._gemsButton = GameKit.Button<GemsButton>(content, GemsButtonName, "", ButtonStyle.Premium, new Vector2(200f, -180f), new Vector2(340f, 120f), "icon_currency_gems");
        // The gems button gets its own caption as its cost label, which has to be in place before
        // SetData calls SetCost.
        popup._gemsButton.CostLabel = popup._gemsButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        return frame.Root;
    }

    /// <summary>The texts, and the next place's price in gems as a short number.</summary>
    public void SetData(string title, string desc, double cost, string cancel)
    {
        Frame!.Title.Value = title;
        DescLabel!.Value = desc;
        _gemsButton!.SetCost(cost);
        _cancelCaption!.Value = cancel;
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_gemsButton?.onClick, OnBuy);
        Subscriptions.Listen(_cancelButton?.onClick, OnCancel);
    }

    /// <summary>
    /// With no listener attached a tap does nothing.
    /// </summary>
    private void OnBuy() => BuyTapped?.Invoke();

    private void OnCancel() => CancelTapped?.Invoke();
}
