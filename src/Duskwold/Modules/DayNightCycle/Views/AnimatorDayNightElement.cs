using Duskwold.Engine.Animation;
using Duskwold.Framework.Shared.Async;

namespace Duskwold.Modules.DayNightCycle.Views;

/// <summary>Switches a bool of an animator with its hours (a lamp's flame flickering at night). An animator whose
/// object is switched off is left alone, as it could not play the change anyway.</summary>
public sealed class AnimatorDayNightElement : DayNightElement
{
    public Animator? Animator { get; set; }

    public string OnParameter { get; set; } = "ON";

    public override bool IsValid => Animator is { IsDestroyed: false };

    protected override void TurnOnInternal() => Set(true);

    protected override void TurnOffInternal() => Set(false);

    private void Set(bool on) => Animator?.SetBoolSafe(OnParameter, on);
}
