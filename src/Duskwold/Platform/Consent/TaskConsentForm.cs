using Duskwold.Engine.Injection;
using Task = Duskwold.Framework.Kernel.Tasks.Task;

namespace Duskwold.Platform.Consent;

/// <summary>
/// Asks for advertising consent: refreshes the consent information and, unless that fails, shows the form when
/// one is required; completes when the form is dismissed or not needed. The consent service answers on the main
/// thread, so no hand-over to it is needed.
/// </summary>
public sealed class TaskConsentForm : Task
{
    [Inject] private IConsentService _consent = null!;

    protected override void DoStart() => _consent.RequestConsentInfoUpdate(false, error =>
    {
        if (error != null)
        {
            Complete();
            return;
        }

        _consent.LoadAndShowConsentFormIfRequired(Complete);
    });
}
