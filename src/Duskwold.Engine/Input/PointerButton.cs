/*
 * The values index InputState's three-entry button arrays, so they stay within 0 to 2.
 */
namespace Duskwold.Engine.Input;

public enum PointerButton
{
    Primary = 0,
    Secondary = 1,
    Middle = 2,
}
