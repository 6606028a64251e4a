using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Velmora.Core.Game.UI.Kit;
using Velmora.Duskwold.Modules.UI.Domain.Runtime;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Buttons;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Kit;
using Color = Duskwold.Engine.Color;

namespace Duskwold.UI.Screens.WelcomeBack.Views;

/// <summary>
/// What happened while the game was closed: how long the absence was, one row per resource that changed (the net
/// amount large, what was made, used and stolen small), then one per workshop product made, who raided, the storage box's note, and two ways out: claim,
/// or watch a video to double. Neither a cross nor a tap outside closes it, since closing is what credits; the back
/// key claims.
/// </summary>
public sealed class WelcomeBackMenu : DuskwoldMenu
{
    public const string Id = "WELCOME";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(WelcomeBackMenu);
    public const string ClaimButtonName = "WelcomeClaimButton";
    public const string DoubleButtonName = "WelcomeDoubleButton";
    public const string StorageBoxButtonName = "WelcomeStorageBoxButton";
    public const string RowNamePrefix = "WelcomeRow_";
    public const int MaxRows = 6;
    public const float RowHeight = 112f;

    public Text? _descriptionLabel;
    public SceneObject? _rows;
    public Text? _attackersLabel;
    public SceneObject? _storageBox;
    public Text? _storageBoxLabel;
    public DuskwoldButtonBase? _storageBoxButton;
    public DuskwoldButtonBase? _claimButton;
    public VideoButton? _doubleButton;

    public override string MenuId => Id;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<WelcomeBackMenu>("Welcome back!", new Vector2(940f, 1380f), new Vector2(0f, 20f), titleWidth: 680f);
        var content = frame.Content;

        var description = UiKit.Placed(content, "Description", new Vector2(0f, 540f), new Vector2(820f, 130f));
        menu._descriptionLabel = UiKit.Label(description, "", UiKit.BodySize, UiPalette.Ink);
        menu._descriptionLabel.Wrap = true;

        var list = UiKit.Placed(content, "Rows", new Vector2(0f, 140f), new Vector2(820f, MaxRows * RowHeight));
        UiKit.Backdrop(list, "Inset", UiSprites.Inset, Color.White);
        menu._rows = UiKit.Inset(UiKit.Child(list, "Entries"), 16f, 8f, 16f, 8f);

        var attackers = UiKit.Placed(content, "Attackers", new Vector2(0f, -250f), new Vector2(820f, 60f));
        menu._attackersLabel = UiKit.Label(attackers, "", UiKit.SmallSize, UiPalette.Danger);

        menu._storageBox = UiKit.Placed(content, "StorageBox", new Vector2(0f, -370f), new Vector2(820f, 150f));
        UiKit.Backdrop(menu._storageBox, "Inset", UiSprites.Inset, UiPalette.ParchmentDark);
        UiKit.Icon(menu._storageBox, "Icon", CurrencyValueWidget.IconPrefix + "storage_box", new Vector2(-340f, 0f), 110f);
        menu._storageBoxLabel = UiKit.Label(UiKit.Inset(UiKit.Child(menu._storageBox, "Text"), 140f, 8f, 230f, 8f), "", UiKit.SmallSize, UiPalette.Ink);
        menu._storageBoxLabel.Wrap = true;
        menu._storageBoxLabel.Alignment = TextAlignment.Left;
        menu._storageBoxButton = GameKit.Button<DuskwoldButtonBase>(menu._storageBox, StorageBoxButtonName, "Buy", ButtonStyle.Confirm, new Vector2(305f, 0f), new Vector2(180f, 100f));

        menu._claimButton = GameKit.Button<DuskwoldButtonBase>(content, ClaimButtonName, "Claim", ButtonStyle.Confirm, new Vector2(-210f, -560f), new Vector2(360f, 140f));
        menu._doubleButton = GameKit.Button<VideoButton>(content, DoubleButtonName, "Double", ButtonStyle.Premium, new Vector2(210f, -560f), new Vector2(360f, 140f), "icon_video");
        return frame.Root;
    }

    /// <summary>One row: the resource's icon, the net amount (green, or red for a loss) and what made it up.</summary>
    /// <param name="count">The number of rows: past <see cref="MaxRows"/> they share the list's height.</param>
    public SceneObject AddRow(int index, int count, string currency, string amount, bool loss, string details)
    {
        var height = RowHeight * Math.Min(1f, MaxRows / (float)Math.Max(1, count));
        var row = UiKit.Anchored(_rows!, RowNamePrefix + currency, new Vector2(0f, 1f), new Vector2(1f, 1f));
        row.RectTransform.SizeDelta = new Vector2(0f, height);
        row.RectTransform.AnchoredPosition = new Vector2(0f, -height * (index + 0.5f));
        UiKit.Icon(row, "Icon", CurrencyValueWidget.IconPrefix + currency, new Vector2(-330f, 0f), height * 0.8f);
        var value = UiKit.Label(UiKit.Inset(UiKit.Child(row, "Amount"), 130f, 0f, 420f, 0f), amount, UiKit.HeaderSize, loss ? UiPalette.Danger : UiPalette.ConfirmPressed);
        value.Alignment = TextAlignment.Left;
        var detail = UiKit.Label(UiKit.Inset(UiKit.Child(row, "Details"), 400f, 0f, 16f, 0f), details, UiKit.SmallSize, UiPalette.WoodDark);
        detail.Alignment = TextAlignment.Right;
        return row;
    }

    public void ClearRows()
    {
        foreach (var row in _rows!.Children.ToList())
            row.Destroy();
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _claimButton?.Initialize();
        _doubleButton?.Initialize();
        _storageBoxButton?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _claimButton?.Dispose();
        _doubleButton?.Dispose();
        _storageBoxButton?.Dispose();
        base.DisposeInternal();
    }

    public override void OnAndroidBackButtonClicked()
    {
        if (_claimButton is { SceneObject.ActiveSelf: true } claim)
            claim.onClick.Invoke();
        else
            _doubleButton?.onClick.Invoke();
    }
}
