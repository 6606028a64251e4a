/*
 * Keys that keep slots apart; SlotsSystem.Rescan fills only Main.
 */
namespace Duskwold.Modules.Slots.Domain;

public static class SlotContexts
{
    public const string Main = "MAIN";
    public const string Attack = "ATTACK";
}
