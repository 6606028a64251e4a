/*
 * Supplies the culture whose separators and signs the prettifier formats numbers with.
 */
using System.Globalization;

namespace Duskwold.Framework.Shared.Prettifier;

public interface IPrettyNumberCultureService
{
    CultureInfo GetCultureForPrettyNumbers();
}
