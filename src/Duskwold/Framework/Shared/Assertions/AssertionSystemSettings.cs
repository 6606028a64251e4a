namespace Duskwold.Framework.Shared;

public sealed class AssertionSystemSettings
{
    public bool ShowPopupOnError = true;
    public bool SendAnalyticOnError = true;
}
