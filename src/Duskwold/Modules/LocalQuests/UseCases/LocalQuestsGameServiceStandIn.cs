using Duskwold.Framework.Shared;
using Duskwold.Modules.LocalQuests.Domain;

namespace Duskwold.Modules.LocalQuests.UseCases;

/// <summary>Holds the place of the local-quests module until it is built.</summary>
public sealed class LocalQuestsGameServiceStandIn() : GameServiceStandIn("the local-quests module"), ILocalQuestsGameService;
