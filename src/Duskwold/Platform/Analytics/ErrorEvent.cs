/*
 * Carries an error's name, severity and message, such as AssertionSystem's failed checks.
 */
namespace Duskwold.Platform.Analytics;

public sealed class ErrorEvent(string name, ESeverity severity, string message) : IEvent
{
    public string Name = name;
    public ESeverity Severity = severity;
    public string Message = message;
}
