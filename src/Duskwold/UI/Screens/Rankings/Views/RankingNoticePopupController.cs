/*
 * Fills the popup's labels from a notice's localization keys and holds the caller's continuation
 * in one field until a button is pressed. Show stores that continuation and writes the texts
 * before opening the menu. Both button handlers empty the field before hiding, so a continuation
 * belongs to a single showing.
 */
using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rankings.Views;

/// <summary>Shows a notice; its accept button closes it and then goes on, its other button only closes it.</summary>
public sealed class RankingNoticePopupController(RankingNoticePopup menu) : DuskwoldMenuController<RankingNoticePopup>(menu)
{
    [Inject] private Texts _texts = null!;

    private Action? _onAccept;

    public void Show(RankingNoticePopup.Notice notice, Action onAccept)
    {
        _onAccept = onAccept;
        Set(menu.TitleLabel, notice.Title);
        Set(menu.DescriptionLabel, notice.Description);
        Set(menu.AcceptButton?.SceneObject.GetComponentInChildren<Duskwold.Engine.UI.Text>(true), notice.Accept);
        Set(menu.RejectButton?.SceneObject.GetComponentInChildren<Duskwold.Engine.UI.Text>(true), notice.Reject);
        ShowMenu();
    }

    protected override void SubscribeToEventsInternal()
    {
        base.SubscribeToEventsInternal();
        Subscriptions.Listen(menu.AcceptButton?.onClick, OnAccept);
        Subscriptions.Listen(menu.RejectButton?.onClick, OnReject);
    }

    private void Set(Duskwold.Engine.UI.Text? label, string key)
    {
        if (label != null)
        {
            label.Value = _texts.Get(key, "UI");
        }
    }

    private void OnReject()
    {
        _onAccept = null;
        HideMenu();
    }

    private void OnAccept()
    {
        // The continuation is copied out and the field cleared before anything else runs: a
        // continuation that calls Show again then keeps its newly stored action, and a repeated
        // press finds null and runs nothing.
        var next = _onAccept;
        _onAccept = null;
        HideMenu();
        next?.Invoke();
    }
}
