/*
 * Checks a condition for its caller and reports a failed check as an ErrorEvent through the
 * analytics provider. IsEqual compares the values and prepares both wordings of the expectation;
 * Check decides by error mode whether the outcome counts as a failure. The caller gets the
 * comparison's result back either way, so a failed assertion does not throw by itself.
 */
using System.Diagnostics;
using System.Globalization;
using Duskwold.Framework.Shared.Assertions;

namespace Duskwold.Platform.Analytics;

public sealed class AssertionSystem : IAssertionSystem
{
    public const string EventName = "ASSERTION_FAILED";

    private readonly AssertionSystemSettings _settings;
    private readonly IAnalyticsProvider _analyticsProvider;

    public AssertionSystem(AssertionSystemSettings settings, IAnalyticsProvider analyticsProvider)
    {
        _settings = settings;
        _analyticsProvider = analyticsProvider;
    }

    public bool IsEqual(int expected, int received, string errorMessage, EErrorMode errorMode = EErrorMode.OnFalse) =>
        Check(expected == received, errorMessage, errorMode, Text(expected), "Not " + Text(expected), Text(received));

    private bool Check(bool outcome, string errorMessage, EErrorMode errorMode, string expectedOnFalse, string expectedOnTrue, string received)
    {
        // In any mode but OnFalse a true outcome is the failure: expected 3 and received 3 then
        // reports "Expected: Not 3 Received: 3".
        var failed = errorMode == EErrorMode.OnFalse ? !outcome : outcome;
        if (failed && _settings.SendAnalyticOnError)
        {
            var expected = errorMode == EErrorMode.OnFalse ? expectedOnFalse : expectedOnTrue;
            // Skipping one frame leaves Check itself out of the reported stack.
            var message = string.Format(CultureInfo.InvariantCulture, "{0}\nExpected: {1} Received: {2}\nStack: {3}",
                errorMessage, expected, received, new StackTrace(1, true));
            _analyticsProvider.SendEvent(new ErrorEvent(EventName, ESeverity.Debug, message));
        }

        return outcome;
    }

    private static string Text(object? value) => value switch
    {
        null => "null",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? "null",
    };
}
