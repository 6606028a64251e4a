/*
 * Lists the health bar looks a stack's view can be spawned with.
 */
namespace Duskwold.Modules.VisualBattle.Domain.Views;

public enum eBattleHealthBarType
{
    DEFAULT_ALLY = 0,
    DEFAULT_ENEMY = 1,
    HERO = 2,
    VILLAIN = 3,
}
