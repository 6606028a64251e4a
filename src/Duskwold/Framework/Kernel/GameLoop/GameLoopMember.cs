namespace Duskwold.Framework.Kernel.GameLoop;

/// <summary>
/// A system a feature added to the game loop, under the port the loop's order knows it by. The phases it takes part
/// in are the loop interfaces its port extends (<see cref="IGameInitializable"/>, <see cref="IGameTickable"/>,
/// <see cref="IGameLateTickable"/>, <see cref="IGameDisposable"/>).
/// </summary>
public sealed record GameLoopMember(Type Port, object System);
