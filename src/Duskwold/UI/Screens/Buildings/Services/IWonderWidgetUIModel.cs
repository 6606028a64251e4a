/*
 * Pairs a wonder's panel state with its tier, whose index starts at 0, not 1.
 */
namespace Duskwold.UI.Screens.Buildings.Services;

public interface IWonderWidgetUIModel
{
    public enum eState
    {
        UNKNOWN = 0,
        NOT_BUILT = 1,
        IDLE = 2,
        MAXED = 3,
    }

    eState State { get; }

    string WonderId { get; }

    /// <summary>Zero-based.</summary>
    int TierIndex { get; }
}
