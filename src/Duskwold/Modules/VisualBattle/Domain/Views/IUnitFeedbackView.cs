using System.Numerics;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>Where a stack's floating numbers and effects start, and its hurt flash.</summary>
public interface IUnitFeedbackView
{
    Vector3 EffectsPoint { get; }

    Vector3 EffectsPointOffset { get; }

    void PlayDamagedAnimation();
}
