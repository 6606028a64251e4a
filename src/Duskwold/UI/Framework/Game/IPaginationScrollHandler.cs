namespace Duskwold.UI.Framework.Game;

/// <summary>Optional listener of a whole paged scroll.</summary>
public interface IPaginationScrollHandler
{
    void OnScroll();

    void OnSelect(int index);
}
