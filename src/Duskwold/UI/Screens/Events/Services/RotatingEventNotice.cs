/*
 * Tells whether an event reward can be claimed, answering false when the container supplies no
 * events system.
 */
using Duskwold.Engine.Injection;
using Duskwold.Modules.RotatingEvents.Domain;

namespace Duskwold.UI.Screens.Events.Services;

/// <summary>The event button's question.</summary>
public sealed class RotatingEventNotice
{
    [Inject(Optional = true)] private IRotatingEventsSystem? _events = null;

    public bool HasRewardToClaim() => _events?.CanClaimAnyReward() ?? false;
}
