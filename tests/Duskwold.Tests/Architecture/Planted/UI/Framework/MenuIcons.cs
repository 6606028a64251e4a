/*
 * Reads a content constant from the UI, so the compiled getter keeps only the string.
 */
namespace Duskwold.Tests.Architecture.Planted.UI.Framework;

public class MenuIcons
{
    public string Gift => Content.Icons.Gift;
}
