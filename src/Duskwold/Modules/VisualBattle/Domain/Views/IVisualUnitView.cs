using System.Numerics;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.VisualBattle.Domain.Units;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>One figure of a stack: shown, dead (its death pose stays) or hidden.</summary>
public interface IVisualUnitView
{
    string ID { get; }

    bool IsVisible { get; }

    /// <summary>The length of the figure's wind-up clip: melee damage lands at its end.</summary>
    float AttackDuration { get; }

    bool IsMoving { get; set; }

    void Initialize();

    void Dispose();

    void SetVisibility(bool isVisible);

    void KillUnit();

    void PlayDamageAnimation();

    Vector3 GetRandomAttackPoint();

    void SetSpeedModifiersProvider(IUnitSpeedModifiersProvider? provider);

    void RefreshAnimationSpeed();

    /// <summary>Starts the wind-up clip (the attack sequence times the rest).</summary>
    void PlayAttackStart();

    /// <summary>Throws a projectile of the type from the figure's origin to the point; the data's hit runs on arrival.</summary>
    void LaunchProjectile(Vector3 targetPosition, eUnitProjectileType projectileType, AttackTargetViewData? data);
}
