using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.PlayerExchange.Domain;

/// <summary>The open screen from which the currencies of a completed exchange fly to their counters.</summary>
public interface IExchangeRewardsSource
{
    SceneObject RewardsSource { get; }
}
