using Duskwold.Engine.World.Events;
using Duskwold.UI.Framework.Core.Widgets;

namespace Duskwold.UI.Screens.Dialogs.Views;

/// <summary>One tutorial board on the board menu, shown by its id; a script's events reach the receivers on it.
/// The menu initialises its boards with itself and disposes them with itself.</summary>
public abstract class BaseBoardWidget : BaseWidget
{
    public string BoardId { get; set; } = "";

    public void ReceiveEvent(string eventId) => CustomEvent.Trigger(SceneObject, eventId);
}
