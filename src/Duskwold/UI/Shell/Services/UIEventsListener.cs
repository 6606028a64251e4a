using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Modules.TxtCommands.Domain;
using Duskwold.UI.Framework.Game.Ports;

namespace Duskwold.UI.Shell.Services;

/// <summary>Menus opening and closing, buttons clicked and the witch deck's fusion, as the script events tutorials wait for.</summary>
public sealed class UIEventsListener : IUIEventsListener
{
    public const string MENU_OPEN_FORMAT = "UI/OPEN/{0}";
    public const string MENU_CLOSED_FORMAT = "UI/CLOSE/{0}";
    public const string BUTTON_CLICKED = "ON_BUTTON_CLICKED";
    public const string WITCH_DECK_MERGE_READY = "WITCH_DECK_MERGE_READY";
    public const string WITCH_DECK_MERGE_FINISHED = "WITCH_DECK_MERGE_FINISHED";

    [Inject] private ITxtEventService _events = null!;

    public void OnMenuOpen(string menuName) => _events.SendEvent(string.Format(CultureInfo.InvariantCulture, MENU_OPEN_FORMAT, menuName));

    public void OnMenuClosed(string menuName) => _events.SendEvent(string.Format(CultureInfo.InvariantCulture, MENU_CLOSED_FORMAT, menuName));

    /// <summary>The button's name is not part of the event: a tutorial that waits for one button filters the clicks to it.</summary>
    public void OnButtonClicked(string buttonName) => _events.SendEvent(BUTTON_CLICKED);

    public void OnWitchDeckMergeReady() => _events.SendEvent(WITCH_DECK_MERGE_READY);

    public void OnWitchDeckMergeFinished() => _events.SendEvent(WITCH_DECK_MERGE_FINISHED);
}
