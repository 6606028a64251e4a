using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.UI;
using Duskwold.Framework.Shared.Extensions;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.UI.Screens.Shop.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Widgets.WidgetsPool;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Shop.Views;

/// <summary>
/// The storage box for sale: one box per slot the player may own, drawn bought or not, the time away the owned boxes
/// give together, the time one more box adds, and the buy button while one more may be bought.
/// </summary>
public sealed class StorageBoxInAppWidget : InAppWidget
{
    public const string NewLayoutTimeKey = "OFFLINE_GENERATION";

    public StorageBoxItemsPool? Pool { get; set; }
    public SceneObject? NotPurchasedContent { get; set; }
    public SceneObject? PurchasedContent { get; set; }
    public Text? TimeLabel { get; set; }

    [Inject] private IGlobalsSystem _globalsSystem = null!;
    [Inject(Optional = true)] private Texts? _texts = null;

    private IStorageBoxShopUIModel? _storageBoxModel;

    public override bool ShouldShow => true;

    /// <summary>The boxes read by the last refresh; none before the first.</summary>
    public IStorageBoxShopUIModel? StorageBoxModel => _storageBoxModel;

    protected override void RefreshInternal(IInAppUIModel model)
    {
        _storageBoxModel = Models.GetStorageBoxModel(model.InAppId);
        if (_storageBoxModel == null)
        {
            return;
        }
        Pool?.DespawnWidgets();
        Pool?.SpawnWidgets(_storageBoxModel.Items);
        var secondsPerBox = _globalsSystem.GetInt(AwayConstants.STORAGE_BOX_TIME_ADDED_IN_MINUTES, AwayConstants.DEFAULT_STORAGE_BOX_TIME_IN_MINUTES) * 60;
        var text = "+" + secondsPerBox.ToShortReadableTime(2, texts: _texts);
        if (TimeLabel != null)
        {
            TimeLabel.Value = Models.IsNewShop
                ? ShopTexts.Get(_texts, NewLayoutTimeKey).Replace("{0}", text, StringComparison.Ordinal)
                : text;
        }
        Pool?.SetData(secondsPerBox);
        var canBuy = _storageBoxModel.CanBuyMoreBoxes;
        NotPurchasedContent?.SetActive(canBuy);
        PurchasedContent?.SetActive(!canBuy);
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        Pool?.Initialize();
    }

    protected override void DisposeInternal()
    {
        base.DisposeInternal();
        Pool?.Dispose();
    }
}

/// <summary>The box slots in a row, and the time away the owned ones give together.</summary>
public sealed class StorageBoxItemsPool : WidgetsPool<StorageBoxItemWidget, IStorageBoxItemUIModel>
{
    public static readonly Template Template = new("Duskwold/UI/Shop/" + nameof(StorageBoxItemWidget), StorageBoxItemWidget.Build);

    public Text? TimeLabel { get; set; }

    [Inject] private Texts? _texts = null;

    /// <summary>Writes the time the owned boxes among the slots shown give, at <paramref name="timePerBoxInSeconds"/> each.</summary>
    public void SetData(int timePerBoxInSeconds)
    {
        if (TimeLabel != null)
        {
            var owned = Widgets.Count(widget => widget.Model is { IsUnlocked: true });
            TimeLabel.Value = (timePerBoxInSeconds * owned).ToShortReadableTime(2, texts: _texts);
        }
    }
}

/// <summary>One box slot: the box when owned, an empty inset slot while it is still for sale.</summary>
public sealed class StorageBoxItemWidget : PooledWidget<IStorageBoxItemUIModel>
{
    public const float Size = 46f;

    public Image? Icon { get; private set; }
    private string _boughtIcon = "icon_currency_storage_box";
    private string _notBoughtIcon = UiSprites.Inset;

    public static SceneObject Build()
    {
        var root = SceneObject.CreateRect(nameof(StorageBoxItemWidget));
        root.RectTransform.SizeDelta = new Vector2(Size);
        var widget = root.AddComponent<StorageBoxItemWidget>();
        widget.Icon = UiKit.Icon(root, "Icon", widget._boughtIcon, Vector2.Zero, Size);
        return root;
    }

    public override void RefreshData()
    {
        if (Icon != null && Model is { } model)
        {
            // the empty slot is a bordered kit sprite, sliced to the slot; the box icon has no border and is drawn whole
            UiKit.Named(Icon, model.IsUnlocked ? _boughtIcon : _notBoughtIcon, slice: true);
        }
    }
}
