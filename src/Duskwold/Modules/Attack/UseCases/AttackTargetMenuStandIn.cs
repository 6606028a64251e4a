using Duskwold.Framework.Shared;
using Duskwold.Modules.Attack.Domain;

namespace Duskwold.Modules.Attack.UseCases;

/// <summary>Holds the place of the raid's target screen until it is built: an offered raid opens nothing.</summary>
public sealed class AttackTargetMenuStandIn() : StandIn("the raid's screens"), IAttackTargetMenu
{
    public void ShowMenu(AttackData data) => Announce();
}
