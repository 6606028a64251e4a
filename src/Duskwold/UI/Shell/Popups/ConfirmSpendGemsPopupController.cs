using Duskwold.Engine.Injection;
using Duskwold.Engine.Platform;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Server.Clock;
using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Shell.Popups;

/// <summary>
/// Asks the player to confirm a gem spend and answers once the popup has hidden: yes after the spend button (and,
/// with the switch on, the server time stored so the next day's spends do not ask), no after the refusal, the
/// back key or any other close. Presses after the first answer nothing more.
/// </summary>
public sealed class ConfirmSpendGemsPopupController : DuskwoldMenuController<ConfirmSpendGemsPopup>, IConfirmSpendGemsPopupEventsListener
{
    public const string UiSheet = "UI";

    [Inject] private PopupLayer _texts = null!;
    [Inject] private PreferenceStore _preferences = null!;
    [Inject] private ServerTimeController _serverTime = null!;

    private ConfirmSpendGemsPopupModel? _model;

    public ConfirmSpendGemsPopupController(ConfirmSpendGemsPopup menu) : base(menu) => menu.Listener = this;

    public eConfirmSpendGemsPopupState State { get; private set; }

    public void ShowMenu(ConfirmSpendGemsPopupModel model)
    {
        _model = model;
        State = eConfirmSpendGemsPopupState.UNDECIDED;
        menu.Fill(_texts.FormatIn(UiSheet, "UI_CONFIRM_GEMS_TITLE"), _texts.FormatIn(UiSheet, "UI_CONFIRM_GEMS_DESC", model.Amount),
            _texts.FormatIn(UiSheet, "UI_CONFIRM_GEMS_DONT_SHOW_24H"), _texts.Format("POPUP_CONFIRM"), _texts.Format("POPUP_CANCEL"));
        ShowMenu();
    }

    public void OnConfirmButtonClicked() => Decide(eConfirmSpendGemsPopupState.CONFIRMED);

    public void OnRejectButtonClicked() => Decide(eConfirmSpendGemsPopupState.REJECTED);

    protected override void PostHideInternal()
    {
        base.PostHideInternal();
        if (_model is not { } model)
        {
            return;
        }

        _model = null;
        var confirmed = State == eConfirmSpendGemsPopupState.CONFIRMED;
        if (confirmed && menu.IsDontRemindOn)
        {
            _preferences.SetInt(CurrencyConstants.SPEND_GEMS_CONFIRMATION_PREF_KEY, (int)_serverTime.GetServerTimestamp());
        }

        model.Callback?.Invoke(confirmed);
    }

    private void Decide(eConfirmSpendGemsPopupState state)
    {
        if (State != eConfirmSpendGemsPopupState.UNDECIDED || IsHiding || _model == null)
        {
            return;
        }

        State = state;
        HideMenu();
    }
}
