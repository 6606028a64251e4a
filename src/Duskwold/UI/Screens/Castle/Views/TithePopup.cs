using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Templates;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// The day's tithe: how many days it covers and one line per resource (<see cref="TitheResourcesWidget"/>), whose
/// bar fills and whose number counts up from 0 to its amount once the popup has shown, so the count is not spent
/// while the popup is still opening. Accept hides itself at the first tap, so a second tap reaches nothing.
/// </summary>
public sealed class TithePopup : DuskwoldMenu
{
    public const string Id = "TITHE";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(TithePopup);
    public const string AcceptButtonName = "TitheAcceptButton";

    private const float LineHeight = 110f;

    public Text? TitleLabel { get; private set; }
    public Text? DescLabel { get; private set; }
    public TitheResourcesWidget? Resources { get; private set; }
    public DuskwoldButtonBase? AcceptButton { get; private set; }
    private Text? _acceptCaption;
    public MenuFrame? Frame { get; private set; }

    public override string MenuId => Id;

    public event Action? Accepted;

    /// <summary>The count-up has reached every line's amount.</summary>
    public bool IsCounted => Resources!.IsCounted;

    public static SceneObject Build()
    {
        var (menu, frame) = FramedMenu.Build<TithePopup>("", new Vector2(900f, 900f));
        menu.Frame = frame;
        menu.TitleLabel = frame.Title;
        var content = frame.Content;
        var desc = UiKit.Placed(content, "TitheDesc", Vector2.Zero, new Vector2(800f, 150f));
        FramedMenu.PinToTop(desc, 0.5f, new Vector2(0f, -150f));
        menu.DescLabel = UiKit.Label(desc, "", UiKit.BodySize, UiPalette.Ink);
        menu.DescLabel.Alignment = TextAlignment.Center;
        var lines = UiKit.Placed(content, "TitheLines", Vector2.Zero, new Vector2(800f, 0f));
        FramedMenu.PinToTop(lines, 0.5f, new Vector2(0f, -250f));
        var pool = lines.AddComponent<TitheResourcesPool>();
        pool.WidgetTemplate = new Template(TitheResourceItemWidget.TemplateName, TitheResourceItemWidget.Build);
        pool.WidgetsRoot = lines;
        pool.InitialSize = 0;
        pool.ItemHeight = LineHeight;
        menu.Resources = lines.AddComponent<TitheResourcesWidget>();
        menu.Resources.Pool = pool;
        menu.AcceptButton = GameKit.Button<DuskwoldButtonBase>(content, AcceptButtonName, "Accept", ButtonStyle.Confirm, Vector2.Zero, new Vector2(420f, 130f));
        menu.AcceptButton.SceneObject.RectTransform.AnchorMin = menu.AcceptButton.SceneObject.RectTransform.AnchorMax = new Vector2(0.5f, 0f);
        menu.AcceptButton.SceneObject.RectTransform.AnchoredPosition = new Vector2(0f, 90f);
        menu._acceptCaption = menu.AcceptButton.SceneObject.Find("Face/Content/Label")!.GetComponent<Text>();
        return frame.Root;
    }

    public void SetData(string title, string acceptCaption, TitheUIModel model)
    {
        TitleLabel!.Value = title;
        _acceptCaption!.Value = acceptCaption;
        DescLabel!.Value = model.DescLocalized;
        Resources!.SetData(model.Rewards);
        Frame!.SetPanelHeight(520f + model.Rewards.Count * LineHeight);
        ResetCount();
    }

    /// <summary>Every line back to 0 and the accept button shown; the lines wait for <see cref="AnimateCount"/>.</summary>
    public void ResetCount()
    {
        AcceptButton?.SceneObject.SetActive(true);
        Resources!.ResetResources();
    }

    /// <summary>Every line counts up from 0 again, all together.</summary>
    public void AnimateCount() => Resources!.AnimateResources();

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        Resources!.Initialize();
    }

    protected override void DisposeInternal()
    {
        Resources!.Dispose();
        base.DisposeInternal();
    }

    protected override void PostShow()
    {
        base.PostShow();
        AnimateCount();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(AcceptButton?.onClick, OnClickAcceptTithe);
    }

    private void OnClickAcceptTithe()
    {
        AcceptButton?.SceneObject.SetActive(false);
        Accepted?.Invoke();
    }
}
