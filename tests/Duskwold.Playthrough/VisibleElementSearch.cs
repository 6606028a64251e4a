/*
 * Searches a flat list of visible elements by name or text and works out an element's centre; Find
 * is TryFind with a miss turned into an exception.
 */
using Duskwold.Engine.UI;

namespace Duskwold.Playthrough;

/// <summary>Finds what a player sees by object name, else by the text it reads (topmost first).</summary>
public static class VisibleElementSearch
{
    public static VisibleElement? TryFind(IReadOnlyList<VisibleElement> tree, string nameOrText)
    {
        // Runs from the end, so among equal names the later element wins. Names go before texts:
        // one named "Claim" at index 0 beats one reading "Claim" at index 5.
        for (int i = tree.Count - 1; i >= 0; i--)
            if (tree[i].Name == nameOrText) return tree[i];
        for (int i = tree.Count - 1; i >= 0; i--)
            if (tree[i].Text == nameOrText) return tree[i];
        return null;
    }

    public static VisibleElement Find(IReadOnlyList<VisibleElement> tree, string nameOrText) =>
        TryFind(tree, nameOrText) ?? throw new InvalidOperationException(
            $"nothing named or reading \"{nameOrText}\" is visible; shown: {string.Join(", ", tree.Select(e => e.Text is null ? e.Name : $"{e.Name} \"{e.Text}\""))}");

    public static System.Numerics.Vector2 Centre(VisibleElement element) =>
        new(element.ScreenRect.X + element.ScreenRect.Width / 2f, element.ScreenRect.Y + element.ScreenRect.Height / 2f);
}
