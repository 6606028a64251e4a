using Duskwold.UI.Framework.Game;

namespace Duskwold.UI.Screens.Friends.Views;

/// <summary>Shows the add-friend popup; the popup does its own work.</summary>
public sealed class AddFriendPopupController(AddFriendPopup menu) : DuskwoldMenuController<AddFriendPopup>(menu);
