/*
 * One key and colour pair that ColorLibrary searches; white until set.
 */
using Duskwold.Engine;

namespace Duskwold.Framework.Shared.Extensions;

public sealed class ColorLibraryNode
{
    public string key = string.Empty;
    public Color color = Color.White;
}
