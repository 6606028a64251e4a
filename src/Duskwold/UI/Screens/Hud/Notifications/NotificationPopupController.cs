using Duskwold.Engine.Injection;
using Duskwold.UI.Framework.Game;
using Duskwold.UI.Shell.Hud.Notifications;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Hud.Notifications;

/// <summary>
/// Shows a notification in its popup. Closing the popup (its cross or the back key) takes away a notification of
/// something that has been seen now (a building, a room, a hero, the tithe); a point's notification stays.
/// </summary>
public sealed class NotificationPopupController(NotificationPopup menu) : DuskwoldMenuController<NotificationPopup>(menu)
{
    [Inject] private Texts _texts = null!;

    public INotificationUIModel? Model { get; private set; }

    public void ShowMenu(INotificationUIModel model)
    {
        Model = model;
        menu.SetData(model, OnNotificationDismissClicked, key => _texts.Get(key, NotificationUIModel.Sheet));
        ShowMenu();
    }

    public void OnNotificationDismissClicked() => HideMenu();

    protected override void PreHideInternal()
    {
        if (Model is { ShouldBeDismissedAfterClose: true } model)
        {
            model.Dismiss();
        }
        base.PreHideInternal();
    }
}
