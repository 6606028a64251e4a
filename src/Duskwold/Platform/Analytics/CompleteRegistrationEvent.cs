/*
 * Carries no data: its type alone makes the attribution provider log af_complete_registration.
 */
namespace Duskwold.Platform.Analytics;

public sealed class CompleteRegistrationEvent : IEvent
{
}
