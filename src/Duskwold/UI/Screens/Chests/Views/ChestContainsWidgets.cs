/*
 * Builds and fills the rows of the chest contents popup: hero rarities, content items and chances.
 * Each row type has a static Build that makes its object tree, a RefreshData that copies the model
 * into it, and a list class that pools it through a shared Template. ChestContainsWidget spawns
 * the hero and item rows for a chest, but positions nothing; the popup does that afterwards with
 * ChestInfoRows.Stack, using the Height constant of each row type.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Chests.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Core.Widgets;
using Duskwold.UI.Framework.Widgets.WidgetWithState;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Text = Duskwold.Engine.UI.Text;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Chests.Views;

/// <summary>The rows of the chest contents popup stack down from their list's top at a fixed height each.</summary>
public static class ChestInfoRows
{
    /// <summary>
    /// Rows and lists share this width, and the popup sizes its body and titles by it too.
    /// </summary>
    public const float Width = 820f;

    public static SceneObject Row(string name, float height)
    {
        var root = SceneObject.CreateRect(name);
        // Anchor and pivot sit at the top centre, so a row's y is its distance below the list's
        // top edge and stays right when the list's height changes.
        root.RectTransform.AnchorMin = root.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        root.RectTransform.Pivot = new Vector2(0.5f, 1f);
        root.RectTransform.SizeDelta = new Vector2(Width, height);
        return root;
    }

    /// <summary>Places the rows one under another and gives the list their height; returns it.</summary>
    public static float Stack<T>(SceneObject list, IReadOnlyList<T> rows, float height) where T : SceneComponent
    {
        // The first row sits at 0 and each next one a full height lower: three rows of 58 go to 0,
        // -58 and -116, and the list becomes 174 high. No rows give a height of 0.
        for (var i = 0; i < rows.Count; i++)
            rows[i].SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, -i * height);
        var total = rows.Count * height;
        list.RectTransform.SizeDelta = new Vector2(Width, total);
        return total;
    }

    /// <summary>
    /// The list starts with no height, and Stack sets it once the rows are known. Its top-centre
    /// pivot makes it grow downwards from where it was placed.
    /// </summary>
    public static SceneObject List(SceneObject parent, string name)
    {
        var list = UiKit.Child(parent, name);
        list.RectTransform.AnchorMin = list.RectTransform.AnchorMax = new Vector2(0.5f, 1f);
        list.RectTransform.Pivot = new Vector2(0.5f, 1f);
        list.RectTransform.SizeDelta = new Vector2(Width, 0f);
        return list;
    }

    /// <summary>
    /// Starts with empty text in the ink colour; the row's refresh fills it in and may tint it.
    /// </summary>
    public static Text Label(SceneObject row, string name, float x, float width, float size, TextAlignment alignment) =>
        PanelKit.Text(row, name, "", new Vector2(x, 0f), new Vector2(width, 60f), size, UiPalette.Ink, alignment);
}

/// <summary>One hero rarity a chest gives: its card picture, its name and its chance, in its colour.</summary>
public sealed class ChestContainsHeroWidget : PooledWidget<IChestContainsHeroRarityUIModel>
{
    /// <summary>
    /// Build sizes the row by this and the popup stacks by it, so the two agree when it changes.
    /// </summary>
    public const float Height = 58f;

    private Image? _cardImage;
    private Text? _rarityLabel;
    private Text? _percentageLabel;

    public static SceneObject Build()
    {
        var root = ChestInfoRows.Row(nameof(ChestContainsHeroWidget), Height);
        var widget = root.AddComponent<ChestContainsHeroWidget>();
        // The question mark picture stands until RefreshData names the rarity's own icon.
        widget._cardImage = UiKit.Icon(root, "Card", "icon_interrogant", new Vector2(-300f, 0f), 52f);
        widget._rarityLabel = ChestInfoRows.Label(root, "Rarity", -30f, 440f, UiKit.BodySize, TextAlignment.Left);
        widget._percentageLabel = ChestInfoRows.Label(root, "Percentage", 300f, 200f, UiKit.BodySize, TextAlignment.Right);
        return root;
    }

    public override void RefreshData()
    {
        // Without a model the row keeps what it last showed.
        if (Model is not { } model)
            return;
        if (_cardImage != null)
            UiKit.Named(_cardImage, model.RarityIcon, slice: false);
        if (_rarityLabel != null)
        {
            _rarityLabel.Value = model.RarityLocalized;
            _rarityLabel.Color = model.RarityColor;
        }
        if (_percentageLabel != null)
        {
            _percentageLabel.Value = model.PercentageFormatted;
            _percentageLabel.Color = model.RarityColor;
        }
    }
}

public sealed class ChestContainsHeroesListWidget : WidgetsPool<ChestContainsHeroWidget, IChestContainsHeroRarityUIModel>
{
    /// <summary>
    /// The template pairs a path with the Build method that makes the row; the popup hands it to
    /// the pool as WidgetTemplate.
    /// </summary>
    public static readonly Template Template = new("Duskwold/UI/Chests/" + nameof(ChestContainsHeroWidget), ChestContainsHeroWidget.Build);
}

/// <summary>One look of a content row, by its category: the picture and amount, and the category's name unless it is a plain currency.</summary>
public sealed class ChestContainsItemState : StateWidget<IChestContainsItemUIModel>
{
    private string _stateId = "";
    private Image? _image;
    public Text? AmountLabel { get; private set; }
    public Text? NameLabel { get; private set; }

    public override string StateID => _stateId;

    /// <summary>
    /// The stateId must equal a category that a model can carry, since ChestContainsItemWidget
    /// picks its look by that string. Without a name the NameLabel stays null.
    /// </summary>
    public static void Create(SceneObject parent, string stateId, bool withName)
    {
        var root = UiKit.Stretch(UiKit.Child(parent, "State_" + stateId));
        var state = root.AddComponent<ChestContainsItemState>();
        state._stateId = stateId;
        state._image = UiKit.Icon(root, "Icon", "icon_interrogant", new Vector2(-300f, 0f), 72f);
        state.AmountLabel = ChestInfoRows.Label(root, "Amount", -140f, 200f, UiKit.HeaderSize, TextAlignment.Left);
        state.AmountLabel.Style = FontStyle.Bold;
        if (withName)
            state.NameLabel = ChestInfoRows.Label(root, "Name", 160f, 440f, UiKit.BodySize, TextAlignment.Right);
        // Looks start hidden, so a new row shows none of them until SetState picks one.
        root.SetActive(false);
    }

    public override void Refresh()
    {
        if (Model is not { } model)
            return;
        if (_image != null)
        {
            // An empty icon name hides the picture, so the question mark from Create does not show
            // for content without an icon.
            _image.SceneObject.SetActive(model.Icon.Length > 0);
            UiKit.Named(_image, model.Icon, slice: false);
        }
        PanelKit.Set(AmountLabel, model.AmountFormatted);
        PanelKit.Set(NameLabel, model.CategoryLocalized);
    }
}

/// <summary>A content row that shows the look named by its model's category.</summary>
public sealed class ChestContainsItemWidget : WidgetWithStates<IChestContainsItemUIModel>
{
    /// <summary>
    /// The popup adds a gap of 8 when it stacks these rows, so they stand 92 apart.
    /// </summary>
    public const float Height = 84f;

    public static SceneObject Build()
    {
        var root = ChestInfoRows.Row(nameof(ChestContainsItemWidget), Height);
        root.AddComponent<ChestContainsItemWidget>();
        UiKit.Backdrop(root, "Face", UiSprites.Inset, Duskwold.Engine.Color.White);
        // One look is made per category, and the constants used here are the ids that SetState
        // later looks for. A new category needs its own look in this list.
        ChestContainsItemState.Create(root, ChestContainsItemUIModel.Arcane, withName: true);
        ChestContainsItemState.Create(root, ChestContainsItemUIModel.CollectionCard, withName: true);
        ChestContainsItemState.Create(root, ChestContainsItemUIModel.CityResource, withName: true);
        ChestContainsItemState.Create(root, ChestContainsItemUIModel.Resource, withName: false);
        return root;
    }

    public override void RefreshData()
    {
        // This only chooses the look; the icon, amount and name are written by
        // ChestContainsItemState.Refresh.
        if (Model != null)
            SetState(Model.Category);
    }
}

public sealed class ChestContainsItemsListWidget : WidgetsPool<ChestContainsItemWidget, IChestContainsItemUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Chests/" + nameof(ChestContainsItemWidget), ChestContainsItemWidget.Build);
}

/// <summary>What a chest holds: how many hero cards and the chance of each rarity, then its content rows.</summary>
public sealed class ChestContainsWidget : BaseWidget
{
    public Text? HeroesAmountLabel { get; set; }
    public ChestContainsHeroesListWidget? HeroesListWidget { get; set; }
    public ChestContainsItemsListWidget? ItemsListWidget { get; set; }
    public SceneObject? HeroesContent { get; set; }
    public SceneObject? ItemsContent { get; set; }

    /// <summary>
    /// Replaces the rows of the previous chest with those of this one. The caller must place the
    /// new rows afterwards, as the popup does in Arrange.
    /// </summary>
    public void SetData(IChestContainsUIModel model)
    {
        var heroes = model.Heroes;
        HeroesContent?.SetActive(heroes.Amount >= 1);
        // The old rows go before the amount is checked, so a chest without heroes doesn't keep
        // those of the chest shown before it. The items below follow the same order.
        HeroesListWidget?.DespawnWidgets();
        if (heroes.Amount >= 1)
        {
            PanelKit.Set(HeroesAmountLabel, heroes.AmountFormatted);
            HeroesListWidget?.SpawnWidgets(heroes.Rarities);
        }
        ItemsContent?.SetActive(model.Items.Count > 0);
        ItemsListWidget?.DespawnWidgets();
        if (model.Items.Count > 0)
            ItemsListWidget?.SpawnWidgets(model.Items);
    }

    protected override void InitializeInternal()
    {
        // The pools are not set up by themselves: the popup initialises this widget, which passes
        // the call on to both lists, and disposal takes the same path.
        HeroesListWidget?.Initialize();
        ItemsListWidget?.Initialize();
    }

    protected override void DisposeInternal()
    {
        HeroesListWidget?.Dispose();
        ItemsListWidget?.Dispose();
    }
}

/// <summary>One chance row: what may come, how much, and how likely, in the colour of its kind.</summary>
public sealed class ChestChanceWidget : PooledWidget<IChestChanceOfUIModel>
{
    /// <summary>
    /// As with the content rows, the popup adds 8 to this, which puts the chance rows 92 apart.
    /// </summary>
    public const float Height = 84f;

    private Image? _image;
    public Text? NameLabel { get; private set; }
    public Text? AmountLabel { get; private set; }
    private Text? _percentageLabel;

    public static SceneObject Build()
    {
        var root = ChestInfoRows.Row(nameof(ChestChanceWidget), Height);
        UiKit.Backdrop(root, "Face", UiSprites.Inset, Duskwold.Engine.Color.White);
        var widget = root.AddComponent<ChestChanceWidget>();
        widget._image = UiKit.Icon(root, "Icon", "icon_interrogant", new Vector2(-340f, 0f), 72f);
        widget.NameLabel = ChestInfoRows.Label(root, "Name", -100f, 380f, UiKit.BodySize, TextAlignment.Left);
        widget.AmountLabel = ChestInfoRows.Label(root, "Amount", 170f, 140f, UiKit.BodySize, TextAlignment.Center);
        widget._percentageLabel = ChestInfoRows.Label(root, "Percentage", 300f, 150f, UiKit.BodySize, TextAlignment.Right);
        widget._percentageLabel.Style = FontStyle.Bold;
        return root;
    }

    public override void RefreshData()
    {
        if (Model is not { } model)
            return;
        if (_image != null)
            UiKit.Named(_image, model.Icon, slice: false);
        // Name and percentage take the model's colour, while the amount below gets new text but no
        // tint here.
        if (NameLabel != null)
        {
            NameLabel.Value = model.NameLocalized;
            NameLabel.Color = model.TextColor;
        }
        PanelKit.Set(AmountLabel, model.AmountFormatted);
        if (_percentageLabel != null)
        {
            _percentageLabel.Value = model.PercentageFormatted;
            _percentageLabel.Color = model.TextColor;
        }
    }
}

public sealed class ChestChancesListWidget : WidgetsPool<ChestChanceWidget, IChestChanceOfUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Chests/" + nameof(ChestChanceWidget), ChestChanceWidget.Build);
}
