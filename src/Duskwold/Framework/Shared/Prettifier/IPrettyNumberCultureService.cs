using System.Globalization;

namespace Duskwold.Framework.Shared;

public interface IPrettyNumberCultureService
{
    CultureInfo GetCultureForPrettyNumbers();
}
