/*
 * Holds two independent, mutable switches for assertion errors, both on by default.
 */
namespace Duskwold.Framework.Shared.Assertions;

public sealed class AssertionSystemSettings
{
    public bool ShowPopupOnError = true;
    public bool SendAnalyticOnError = true;
}
