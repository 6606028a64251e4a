/*
 * Lays out and runs the panel from which troops and heroes are sent to the field. The constructor
 * builds two tab buttons and two closed pages; SetData shows the tabs the model allows and makes
 * one card per unit, and a tab press opens a page. A new card has no state or texts until its
 * RefreshData runs, and Refresh redraws open pages alone, so the cards of a closed page wait for
 * their tab. SetListener has to come before SetData, because a card receives the listener at the
 * moment it is made.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Prettifier;
using Duskwold.UI.Screens.Battles.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Battles.Views;

/// <summary>The deploy panel's words: its two tabs, the empty heroes tab, and a hero card's busy and in-battle states.</summary>
public sealed record BattleDeployerTexts(string Troops, string Heroes, string NoHeroes, string HeroBusy, string HeroInBattle);

/// <summary>
/// The deploy panel: a troops tab and a heroes tab (each only where the battle allows it), each a horizontal row
/// of cards made anew from the deploy model; the open tab's cards are redrawn on every refresh.
/// </summary>
public sealed class BattleArmyDeployerWidget
{
    public const string TroopsButtonName = "BattleTroopsTab";
    public const string HeroesButtonName = "BattleHeroesTab";
    public const float Spacing = 16f;
    public const string SelectedName = "Selected";
    public const string NoHeroesName = "BattleNoHeroes";

    private readonly IPrettifierService _prettifier;
    private readonly BattleDeployerTexts _texts;
    private readonly ScrollRect _troopsScroll;
    private readonly ScrollRect _heroesScroll;
    private readonly SceneObject _troopsRow;
    private readonly SceneObject _heroesRow;
    private readonly SceneObject _noHeroes;
    private readonly List<BattleTroopDeployerWidget> _troops = [];
    private readonly List<BattleHeroDeployerWidget> _heroes = [];
    private IBattleUnitDeployerWidgetEventsListener? _listener;

    public BattleArmyDeployerWidget(SceneObject parent, Vector2 position, IPrettifierService prettifier, BattleDeployerTexts texts)
    {
        _prettifier = prettifier;
        _texts = texts;
        Root = UiKit.Placed(parent, "ArmyDeployer", position, new Vector2(1040f, 380f));
        var panel = UiKit.Placed(Root, "Cards", new Vector2(0f, -40f), new Vector2(1040f, 300f));
        UiKit.Backdrop(panel, "Plate", UiSprites.Panel, UiPalette.WoodDark.WithAlpha(0.92f));
        TroopsButton = Tab(Root, TroopsButtonName, texts.Troops, -150f);
        HeroesButton = Tab(Root, HeroesButtonName, texts.Heroes, 150f);
        // The pages are readonly fields rather than properties because Row fills them through out
        // parameters, which a property cannot be passed as.
        _troopsScroll = Row(panel, "TroopsContent", out TroopsContent, out _troopsRow);
        _heroesScroll = Row(panel, "HeroesContent", out HeroesContent, out _heroesRow);
        // The empty-tab label hangs on the page and not on the row, so it stays put when the row
        // scrolls and outlives a rebuild of the cards.
        var empty = UiKit.Label(UiKit.Inset(UiKit.Child(HeroesContent, NoHeroesName), 40f, 20f, 40f, 20f), texts.NoHeroes, UiKit.BodySize, UiPalette.ParchmentLight);
        empty.Alignment = Duskwold.Engine.Typography.TextAlignment.Center;
        empty.RaycastTarget = false;
        _noHeroes = empty.SceneObject;
        TroopsButton.onClick.AddListener(ShowTroopsTab);
        HeroesButton.onClick.AddListener(ShowHeroesTab);
    }

    public SceneObject Root { get; }

    public DuskwoldButtonBase TroopsButton { get; }

    public DuskwoldButtonBase HeroesButton { get; }

    /// <summary>The tabs' pages; only the open one is active.</summary>
    public readonly SceneObject TroopsContent;
    public readonly SceneObject HeroesContent;

    public IReadOnlyList<BattleTroopDeployerWidget> TroopCards => _troops;

    public IReadOnlyList<BattleHeroDeployerWidget> HeroCards => _heroes;

    public void SetListener(IBattleUnitDeployerWidgetEventsListener listener) => _listener = listener;

    /// <summary>
    /// Rebuilds the cards of the allowed sides. No page is opened here: on the first call both are
    /// closed, and the caller goes on to ShowTroopsTab or ShowHeroesTab.
    /// </summary>
    public void SetData(IBattleArmyDeployerUIModel model)
    {
        TroopsButton.SceneObject.SetActive(model.AllowTroopsDeploy);
        HeroesButton.SceneObject.SetActive(model.AllowHeroDeploy);
        if (model.AllowTroopsDeploy) SpawnTroops(model.Troops);
        if (model.AllowHeroDeploy) Spawn(_heroes, model.Heroes, _heroesRow, hero => new BattleHeroDeployerWidget(_heroesRow, hero, _prettifier, _texts));
        // Comes after the hero cards are made, so that it counts the new list and not the one
        // before.
        _noHeroes.SetActive(_heroes.Count == 0);
        Refresh();
    }

    public void Refresh()
    {
        // ActiveSelf asks about the page's own flag, so an open page is redrawn even while
        // something above it is hidden.
        if (TroopsContent.ActiveSelf) _troops.ForEach(card => card.RefreshData());
        if (HeroesContent.ActiveSelf) _heroes.ForEach(card => card.RefreshData());
    }

    public void ShowTroopsTab()
    {
        TroopsContent.SetActive(true);
        HeroesContent.SetActive(false);
        Select(TroopsButton, true);
        Select(HeroesButton, false);
        // Refresh passes over a closed page, so these cards may be out of date until they are
        // redrawn on opening.
        _troops.ForEach(card => card.RefreshData());
        _troopsScroll.HorizontalNormalizedPosition = 0f;
    }

    public void ShowHeroesTab()
    {
        TroopsContent.SetActive(false);
        HeroesContent.SetActive(true);
        Select(TroopsButton, false);
        Select(HeroesButton, true);
        // Tick moves the health and the resting time, but a card's state changes in RefreshData
        // alone, hence the full redraw on opening.
        _heroes.ForEach(card => card.RefreshData());
        _heroesScroll.HorizontalNormalizedPosition = 0f;
    }

    /// <summary>Redraws the unit's card; a unit that has no card yet (just recruited) rebuilds the troop row.</summary>
    public void RefreshTroop(string unitId, Func<IReadOnlyList<IBattleTroopDeployerUIModel>> troops)
    {
        if (!TroopsContent.ActiveSelf) return;
        // The card holds its model, so a changed count needs no new list; the troops function is
        // called just on the other branch, when no card has this id.
        if (_troops.Find(card => card.Model.UnitId == unitId) is { } card) card.RefreshData();
        else
        {
            SpawnTroops(troops());
            // The rebuild replaced the whole row, not just the missing card, so each card needs
            // its first drawing.
            _troops.ForEach(each => each.RefreshData());
        }
    }

    /// <summary>The hero cards' health and resting time, while their tab is open.</summary>
    public void Tick()
    {
        if (HeroesContent.ActiveSelf) _heroes.ForEach(card => card.Tick());
    }

    private void SpawnTroops(IReadOnlyList<IBattleTroopDeployerUIModel> troops) =>
        Spawn(_troops, troops, _troopsRow, troop => new BattleTroopDeployerWidget(_troopsRow, troop, _prettifier));

    /// <summary>
    /// Replaces all cards of one row, left to right in the order of the models. It does not draw
    /// them; the callers do that afterwards.
    /// </summary>
    private void Spawn<TCard, TModel>(List<TCard> cards, IReadOnlyList<TModel> models, SceneObject content, Func<TModel, TCard> make)
        where TCard : BattleDeployerCardWidget
    {
        // The old cards are destroyed before the list is cleared, since the list is what leads to
        // them; cleared first, they would stay in the row.
        cards.ForEach(card => card.Destroy());
        cards.Clear();
        for (var i = 0; i < models.Count; i++)
        {
            var card = make(models[i]);
            card.SetListener(_listener!);
            var rect = card.Root.RectTransform;
            rect.AnchorMin = rect.AnchorMax = new Vector2(0f, 0.5f);
            // Measured from the row's left edge to the card's centre. With cards 200 wide and a
            // gap of 16, the first sits at 16 + 100 = 116 and the second at 332.
            rect.AnchoredPosition = new Vector2(Spacing + BattleDeployerCardWidget.Size.X / 2f + i * (BattleDeployerCardWidget.Size.X + Spacing), 0f);
            cards.Add(card);
        }
        // The row's width sets how far the page can scroll: three cards give 16 + 3 * 216 = 664,
        // with a gap at both ends, and no cards give 16.
        content.RectTransform.SizeDelta = new Vector2(Spacing + models.Count * (BattleDeployerCardWidget.Size.X + Spacing), 0f);
    }

    /// <summary>
    /// Works on buttons made by Tab, which gives them the child of this name; on another button the
    /// lookup would fail.
    /// </summary>
    private static void Select(DuskwoldButtonBase tab, bool selected) => tab.SceneObject.FindChild(SelectedName)!.SetActive(selected);

    /// <summary>A tab button with a golden bar over it while its page is open.</summary>
    private static DuskwoldButtonBase Tab(SceneObject parent, string name, string caption, float x)
    {
        var tab = GameKit.Button<DuskwoldButtonBase>(parent, name, caption, ButtonStyle.Neutral, new Vector2(x, 150f), new Vector2(280f, 90f));
        var bar = UiKit.Placed(tab.SceneObject, SelectedName, new Vector2(0f, 60f), new Vector2(220f, 16f));
        UiKit.Backdrop(bar, "Image", UiSprites.Bar, UiPalette.KingdomGold);
        // Hidden at first to match the closed pages; Select shows it when a tab opens.
        bar.SetActive(false);
        return tab;
    }

    /// <summary>A masked page that scrolls its row of cards sideways; the page starts closed.</summary>
    private static ScrollRect Row(SceneObject panel, string name, out SceneObject page, out SceneObject content)
    {
        var view = UiKit.Inset(UiKit.Child(panel, name), 12f, 12f, 12f, 12f);
        page = view;
        var scroll = PanelKit.HorizontalList(view, name + "Row", out content);
        view.SetActive(false);
        return scroll;
    }
}
