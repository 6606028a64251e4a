using System.Reflection;
using Duskwold.Framework.Kernel.Composition;

namespace Duskwold.Framework.Kernel.GameLoop;

/// <summary>
/// Where each game system runs in the game loop, by what the port its feature binds it as
/// (<see cref="GameLoopBindings.BindGameSystem{TPort}"/>) declares: its key in each phase it takes part in
/// (<see cref="GameLoopPlaceAttribute"/>) and the ports it comes after (<see cref="GameLoopAfterAttribute"/>: after
/// them to initialise and tick, before them to be disposed). A system bound to the loop with no key in one of its
/// phases, bound twice, or whose declared order goes round a loop stops the game scene's composition with its name.
/// </summary>
public static class GameSystemOrder
{
    /// <summary>
    /// The systems among <paramref name="members"/> whose port takes part in the phase <typeparamref name="TPhase"/>,
    /// in the order their ports declare for <paramref name="phase"/>.
    /// </summary>
    public static TPhase[] Place<TPhase>(IEnumerable<GameLoopMember> members, GameLoopPhase phase) where TPhase : class
    {
        var placed = new List<GameLoopMember>();
        foreach (var member in members.Where(m => typeof(TPhase).IsAssignableFrom(m.Port)))
        {
            if (Key(member.Port, phase) == GameLoopPlaceAttribute.None)
                throw new InvalidOperationException($"{member.Port.Name} is bound to the game loop as {typeof(TPhase).Name} but has no place in its order ([GameLoopPlace({phase} = ...)] on the port)");
            if (placed.Any(p => p.Port == member.Port))
                throw new InvalidOperationException($"{member.Port.Name} is bound to the game loop twice");
            placed.Add(member);
        }
        var sorted = DeclaredOrder.Sort(placed, m => Key(m.Port, phase), m => phase == GameLoopPhase.Dispose
                ? placed.Where(other => After(other.Port).Contains(m.Port))
                : placed.Where(other => After(m.Port).Contains(other.Port)),
            m => m.Port.Name, $"The game loop's {phase} order");
        return [.. sorted.Select(m => (TPhase)m.System)];
    }

    /// <summary>The key <paramref name="port"/> declares for <paramref name="phase"/>, or <see cref="GameLoopPlaceAttribute.None"/>.</summary>
    public static int Key(Type port, GameLoopPhase phase) =>
        port.GetCustomAttribute<GameLoopPlaceAttribute>(false)?.Of(phase) ?? GameLoopPlaceAttribute.None;

    /// <summary>The ports <paramref name="port"/> declares it comes after.</summary>
    public static IEnumerable<Type> After(Type port) => port.GetCustomAttributes<GameLoopAfterAttribute>(false).Select(a => a.Port);
}
