using Duskwold.Engine.Scenes;
using Duskwold.Modules.Castle.Domain;

namespace Duskwold.Modules.Castle.Views;

/// <summary>A hero's figure in a castle room; named after its figure ("HERO_WARRIOR").</summary>
public sealed class CastleRoomHeroView : SceneComponent, ICastleRoomHeroView
{
    public string HeroID => SceneObject.Name;
}
