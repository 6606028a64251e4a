namespace Duskwold.UI.Framework.Widgets.Common;

/// <summary>What an attention mark shows: something new, or something to notice (implemented per button by the screens).</summary>
public interface IIndicatorConditions
{
    void Initialize();

    void Dispose();

    bool HasSomethingNew();

    bool HasSomethingToNotice();
}
