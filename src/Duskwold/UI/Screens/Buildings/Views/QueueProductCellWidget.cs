/*
 * Builds and paints one product cell, which its owner keeps and fills again with other products.
 * Build assembles the scene objects and a ready button, SetData binds a model with its name and
 * picture, and Refresh paints the lock and selection state from that model. The owner listens to
 * the button and passes in whether the cell is selected, since the cell holds no selection of its
 * own.
 */
using System.Numerics;
using Duskwold.Engine;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Buildings.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Buildings.Views;

/// <summary>One selectable cell of what a workshop or barracks makes: its picture, greyed while locked.</summary>
public sealed class QueueProductCellWidget
{
    public const string NamePrefix = "Product_";
    public static readonly Vector2 Size = new(108f, 108f);

    private readonly Image _background;
    private readonly Image _icon;
    private readonly Text _lock;
    private readonly Text _count;

    private QueueProductCellWidget(SceneObject root, Image background, Image icon, Text lockLabel, Text count, DuskwoldButtonBase button)
    {
        Root = root;
        _background = background;
        _icon = icon;
        _lock = lockLabel;
        _count = count;
        Button = button;
    }

    public SceneObject Root { get; }

    public DuskwoldButtonBase Button { get; }

    public IQueueProductUIModel? Model { get; private set; }

    public static QueueProductCellWidget Build(SceneObject parent, int index)
    {
        var root = UiKit.Placed(parent, "Cell" + index, Vector2.Zero, Size);
        var background = UiKit.Backdrop(root, "Face", UiSprites.Panel, UiPalette.ParchmentLight);
        // the picture and the locked tier's line under it both stay inside the cell's frame
        var icon = UiKit.Icon(root, "Icon", "icon_currency_gold", new Vector2(0f, 14f), 60f);
        // The width is 108 - 16 = 92, leaving 8 free on either side of the cell.
        var lockLabel = PanelKit.Text(root, "Locked", "", new Vector2(0f, -28f), new Vector2(Size.X - 16f, 28f), UiKit.SmallSize - 4f, UiPalette.Danger);
        // what the player already holds of it (a barracks' units in the army), in the cell's lower right corner
        var count = PanelKit.Text(root, "Count", "", new Vector2(20f, -30f), new Vector2(Size.X / 2f, 24f), UiKit.SmallSize - 6f, UiPalette.WoodDark,
            Duskwold.Engine.Typography.TextAlignment.Right);
        PanelKit.SetBold(count);
        // The clear image spans the whole root, so a tap beside the picture still lands on the
        // cell.
        var hit = root.AddComponent<Image>();
        hit.Color = Color.Clear;
        var button = root.AddComponent<DuskwoldButtonBase>();
        button.ScaleContent = icon.SceneObject.Transform;
        // The button is initialized here because the cell has no initialize step of its own, and
        // its owner adds a click listener right after Build.
        button.Initialize();
        return new QueueProductCellWidget(root, background, icon, lockLabel, count, button);
    }

    /// <summary>
    /// Tint, tier line and background still show the previous product until Refresh runs.
    /// </summary>
    public void SetData(IQueueProductUIModel model)
    {
        Model = model;
        Root.Name = NamePrefix + model.ItemId;
        PanelKit.SetIcon(_icon, model.Icon);
    }

    /// <summary>
    /// Neither SetData nor Refresh touches the count, so a cell given another product keeps the old
    /// text until this is called again.
    /// </summary>
    public void SetCount(string count) => _count.Value = count;

    public void Refresh(bool selected, BuildingScreenTexts texts)
    {
        if (Model == null)
        {
            return;
        }

        var unlocked = Model.IsUnlocked;
        _icon.Desaturation = unlocked ? 0f : 1f;
        // The empty text clears a tier line left from when the cell showed a locked product.
        _lock.Value = unlocked ? "" : texts.Format("UI_TIER_", Model.RequiredTier);
        // Selection is painted whether or not the product is unlocked, so a locked cell can be
        // highlighted too.
        _background.Color = selected ? UiPalette.KingdomGold : UiPalette.ParchmentLight;
    }
}
