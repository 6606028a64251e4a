using Duskwold.Framework.Shared;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.Modules.Heroes.UseCases;

/// <summary>Holds the place of the heroes module until it is built.</summary>
public sealed class HeroesGameServiceStandIn() : GameServiceStandIn("the heroes module"), IHeroesGameService;
