namespace Velmora.Duskwold.Modules.UI.Domain.Runtime;

/// <summary>A page of a paged scroll.</summary>
public interface IPaginationScrollElementHandler
{
    bool ShowsCallToAction { get; }

    void OnScroll();

    void OnSelect();
}
