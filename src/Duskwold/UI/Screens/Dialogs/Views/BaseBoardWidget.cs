using Duskwold.Engine.Scenes;
using Duskwold.Engine.World.Events;

namespace Duskwold.UI.Screens.Dialogs.Views;

/// <summary>One tutorial board on the board menu, shown by its id; a script's events reach the receivers on it.</summary>
public abstract class BaseBoardWidget : SceneComponent
{
    public string BoardId { get; set; } = "";

    public void ReceiveEvent(string eventId) => CustomEvent.Trigger(SceneObject, eventId);
}
