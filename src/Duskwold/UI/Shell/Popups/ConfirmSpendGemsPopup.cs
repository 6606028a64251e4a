/*
 * Builds and fills the gem confirmation and hands both presses to Listener, keeping no answer
 * itself. ConfirmSpendGemsPopupController sets itself as Listener, calls Fill before each showing
 * and reads IsDontRemindOn once the popup has hidden.
 */
using System.Numerics;
using Duskwold.Engine.Scenes;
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
public sealed class ConfirmSpendGemsPopup : SpendGemsPopup<DuskwoldButtonBase>
{
    public const string Id = "CONFIRM_SPEND_GEMS_POPUP";
    public const string TemplateName = DuskwoldMenuControllerProxy.MenusPath + nameof(ConfirmSpendGemsPopup);
    public const string DontRemindCheckboxName = "DontRemindCheckbox";

    /// <summary>
    /// Set only by Build, so it is null on an instance made another way; the members that use it
    /// allow for that.
    /// </summary>
    private Checkbox? _dontRemind;
    public IConfirmSpendGemsPopupEventsListener? Listener { get; set; }

    public override string MenuId => Id;

    public override IReadOnlyList<RelevantCurrencyData> PreShow_GetRelevantCurrencies => [new RelevantCurrencyData(CurrencyConstants.CURRENCY_GEMS, false)];

    /// <summary>
    /// Read in the controller's PostHideInternal, so the tick has to outlast the hide; clearing it
    /// on close would lose the player's choice.
    /// </summary>
    public bool IsDontRemindOn => _dontRemind is { IsChecked: true };

    public static SceneObject Build()
    {
        var menu = BuildPopup<ConfirmSpendGemsPopup>(Id, PopupLayer.CancelButtonName, PopupLayer.ConfirmButtonName, out var content);
        menu._dontRemind = Checkbox.Create(content, DontRemindCheckboxName, new Vector2(0f, -60f), new Vector2(720f, 96f));
        return menu.SceneObject;
    }

    /// <summary>Writes the texts and unticks the checkbox.</summary>
    public void Fill(string title, string description, string dontRemind, string confirm, string reject)
    {
        PanelKit.Set(Title, title);
        PanelKit.Set(Body, description);
        PanelKit.Set(SpendButton != null ? PopupMenuFrame.Label(SpendButton) : null, confirm);
        PanelKit.Set(RejectButton != null ? PopupMenuFrame.Label(RejectButton) : null, reject);
        // Without this reset a tick left from an earlier showing would count again, and the next
        // confirm would store the server time unasked.
        _dontRemind?.SetData(new CheckBoxModel { Text = dontRemind, InitialValue = false });
    }

    protected override void InitializeInternal()
    {
        base.InitializeInternal();
        _dontRemind?.Initialize();
    }

    protected override void DisposeInternal()
    {
        // Reverse of InitializeInternal: the checkbox goes before the base it was initialized
        // after.
        _dontRemind?.Dispose();
        base.DisposeInternal();
    }

    /// <summary>
    /// Closing is left to the listener: the controller's Decide keeps the first press, then hides
    /// the menu.
    /// </summary>
    protected override void OnSpend() => Listener?.OnConfirmButtonClicked();

    protected override void OnReject() => Listener?.OnRejectButtonClicked();
}
