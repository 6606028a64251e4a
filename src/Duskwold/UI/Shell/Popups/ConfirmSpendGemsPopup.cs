using System.Numerics;
using Duskwold.Engine.Scenes;
using Duskwold.Engine.UI;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Framework.Game.Ports;
using Duskwold.UI.Framework.Game.Buttons;
using Duskwold.UI.Framework.Game.Kit;

namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// Asks before gems are spent: the amount, a "don't ask again for a day" checkbox ("DontRemindCheckbox"), the spend
/// button ("Confirm", gold) and the refusal ("Cancel"). While it shows, the currency bar shows the gems.
/// </summary>
public sealed class ConfirmSpendGemsPopup : DuskwoldMenu
{
    public const string Id = "CONFIRM_SPEND_GEMS_POPUP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(ConfirmSpendGemsPopup);
    public const string DontRemindCheckboxName = "DontRemindCheckbox";

    private Text? _title;
    public Text? Description { get; private set; }
    private Checkbox? _dontRemind;
    private DuskwoldButtonBase? _confirmButton;
    public DuskwoldButtonBase? RejectButton { get; private set; }
    public IConfirmSpendGemsPopupEventsListener? Listener { get; set; }

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => [new RelevantCurrencyData(CurrencyConstants.CURRENCY_GEMS, false)];

    public bool IsDontRemindOn => _dontRemind is { IsChecked: true };

    public static SceneObject Build()
    {
        var menu = PopupMenuFrame.Build<ConfirmSpendGemsPopup>(Id, PopupLayer.CancelButtonName, out var content, out var title, out var body, out var reject);
        menu._title = title;
        menu.Description = body;
        menu.RejectButton = reject;
        menu._confirmButton = GameKit.Button<DuskwoldButtonBase>(content, PopupLayer.ConfirmButtonName, "", ButtonStyle.Premium, new Vector2(200f, -230f), new Vector2(340f, 130f), "icon_currency_gems");
        menu._dontRemind = Checkbox.Create(content, DontRemindCheckboxName, new Vector2(0f, -60f), new Vector2(720f, 96f));
        return menu.SceneObject;
    }

    /// <summary>Writes the texts and unticks the checkbox.</summary>
    public void Fill(string title, string description, string dontRemind, string confirm, string reject)
    {
        Set(_title, title);
        Set(Description, description);
        Set(_confirmButton != null ? PopupMenuFrame.Label(_confirmButton) : null, confirm);
        Set(RejectButton != null ? PopupMenuFrame.Label(RejectButton) : null, reject);
        _dontRemind?.SetData(new CheckBoxModel { Text = dontRemind, InitialValue = false });
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _dontRemind?.Initialize();
    }

    protected override void DisposeInternal()
    {
        _dontRemind?.Dispose();
        base.DisposeInternal();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(_confirmButton?.onClick, OnConfirm);
        Subscriptions.Listen(RejectButton?.onClick, OnReject);
    }

    private static void Set(Text? label, string value)
    {
        if (label != null)
        {
            label.Value = value;
        }
    }

    private void OnConfirm() => Listener?.OnConfirmButtonClicked();

    private void OnReject() => Listener?.OnRejectButtonClicked();
}
