/*
 * Names the states from which a Selectable picks its tint.
 */
namespace Duskwold.Engine.UI;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}
