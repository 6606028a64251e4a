using System.Numerics;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>One thrown projectile: its flight ends at the target, where it returns to its pool and tells its listener.</summary>
public interface IVisualUnitProjectileView
{
    /// <summary>
    /// Flies from source to target for as long as <paramref name="flightDistance"/> world units take at the given
    /// speed factor; <paramref name="listener"/> hears the arrival with <paramref name="token"/>. A flight that carries
    /// a hit is timed by the distance between the two stacks, not between the figures' points, which are art: where a
    /// figure stands must not move the moment a hit lands.
    /// </summary>
    void Throw(Vector3 sourcePosition, Vector3 targetPosition, float flightDistance, float speedFactor, IProjectileListener? listener, object? token);

    /// <summary>Changes the speed factor of a flight under way (the battle speed changed).</summary>
    float SpeedFactor { get; set; }

    bool IsFlying { get; }

    /// <summary>The flight goes on and lands, but tells no one (its thrower has gone).</summary>
    void ForgetListener();
}
