using System.Globalization;
using System.Numerics;
using Duskwold.Engine.Injection;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.Typography;
using Duskwold.Engine.UI;
using Duskwold.UI.Screens.Castle.Services;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Screens.Castle.Views;

/// <summary>
/// The day's tithe: how many days it covers and one line per resource, whose bar fills and whose number counts up
/// from 0 to its amount once the popup has shown (after a tenth of a second, evenly over a second), so the count is
/// not spent while the popup is still opening. Accept hides itself at the first tap, so a second tap reaches nothing.
/// </summary>
public sealed class TithePopup : DuskwoldMenu
{
    public const string Id = "TITHE";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(TithePopup);
    public const string AcceptButtonName = "TitheAcceptButton";
    public const string LinePrefix = "TitheLine_";
    public const float CountUpSeconds = 1f;
    /// <summary>The pause before the lines start counting.</summary>
    public const float CountUpDelay = 0.1f;

    private const float LineHeight = 110f;

    public Text? TitleLabel { get; private set; }
    public Text? DescLabel { get; private set; }
    private SceneObject? _lines;
    public DuskwoldButtonBase? AcceptButton { get; private set; }
    private Text? _acceptCaption;
    public MenuFrame? Frame { get; private set; }
    public List<(Text Amount, double Finish)> Amounts { get; } = [];
    /// <summary>Each line's bar, in the lines' order: its fill's width follows the count.</summary>
    public List<Image> Bars { get; } = [];

    [Inject] private ICurrencyUIService? _shown = null;

    private float _countUp = -1f;

    public override string MenuId => Id;

    public event Action? Accepted;

    /// <summary>The count-up has reached every line's amount.</summary>
    public bool IsCounted => _countUp >= CountUpDelay + CountUpSeconds;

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
        menu._lines = UiKit.Placed(content, "TitheLines", Vector2.Zero, new Vector2(800f, 0f));
        FramedMenu.PinToTop(menu._lines, 0.5f, new Vector2(0f, -250f));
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
        foreach (var child in _lines!.Children.ToList())
        {
            child.DestroyImmediate();
        }
        Amounts.Clear();
        Bars.Clear();
        for (var i = 0; i < model.Rewards.Count; i++)
        {
            var reward = model.Rewards[i];
            var line = UiKit.Placed(_lines, LinePrefix + reward.Currency, Vector2.Zero, new Vector2(640f, 96f));
            FramedMenu.PinToTop(line, 0.5f, new Vector2(0f, -LineHeight / 2f - i * LineHeight));
            UiKit.Backdrop(line, "Face", UiSprites.TintPill, UiPalette.ParchmentDark);
            UiKit.Icon(line, "Icon", reward.CurrencyIcon, new Vector2(-250f, 0f), 80f);
            var amount = UiKit.Label(UiKit.Placed(line, "Amount", new Vector2(60f, 12f), new Vector2(440f, 64f)), "0", UiKit.HeaderSize, UiPalette.Ink);
            amount.Alignment = TextAlignment.Right;
            Amounts.Add((amount, reward.FinishValue));
            Bars.Add(GameKit.ProgressBar(line, "Bar", new Vector2(60f, -30f), new Vector2(440f, 18f), 0f, UiPalette.KingdomGold));
        }
        Frame!.SetPanelHeight(520f + model.Rewards.Count * LineHeight);
        ResetCount();
    }

    /// <summary>Every line back to 0 and the accept button shown; the lines wait for <see cref="AnimateCount"/>.</summary>
    public void ResetCount()
    {
        _countUp = -1f;
        AcceptButton?.SceneObject.SetActive(true);
        Paint(0f);
    }

    /// <summary>Every line counts up from 0 again, all together.</summary>
    public void AnimateCount()
    {
        Paint(0f);
        _countUp = 0f;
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

    protected internal override void TickInternal(float deltaTime)
    {
        base.TickInternal(deltaTime);
        if (_countUp < 0f || IsCounted)
        {
            return;
        }
        _countUp = Math.Min(CountUpDelay + CountUpSeconds, _countUp + deltaTime);
        Paint(Math.Max(0f, _countUp - CountUpDelay) / CountUpSeconds);
    }

    private void Paint(float progress)
    {
        foreach (var bar in Bars)
        {
            bar.RectTransform.AnchorMax = new Vector2(progress, 1f);
        }
        foreach (var (amount, finish) in Amounts)
        {
            // the amounts as every screen writes them, so the count ends on what the header will show of it
            var counted = finish * progress;
            var value = _shown?.GetAmountFormatted(counted) ?? Math.Floor(counted).ToString("N0", CultureInfo.InvariantCulture);
            if (amount.Value != value)
            {
                amount.Value = value;
            }
        }
    }

    private void OnClickAcceptTithe()
    {
        AcceptButton?.SceneObject.SetActive(false);
        Accepted?.Invoke();
    }
}
