using System.Globalization;

namespace Duskwold.Framework.Shared.Prettifier;

/// <summary>Numbers on screen follow the process's current culture, which the locale start-up task sets.</summary>
public sealed class PrettyNumberCultureService : IPrettyNumberCultureService
{
    public CultureInfo GetCultureForPrettyNumbers() => CultureInfo.CurrentCulture;
}
