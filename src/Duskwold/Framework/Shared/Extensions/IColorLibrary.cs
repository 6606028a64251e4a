/*
 * Colour lookup by key; ColorLibrary answers unknown keys with its default colour.
 */
using Duskwold.Engine;

namespace Duskwold.Framework.Shared.Extensions;

public interface IColorLibrary
{
    Color GetAssociatedColor(string key);
}
