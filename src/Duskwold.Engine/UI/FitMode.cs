/*
 * Names the sizing choices: none, the minimum size or the preferred size.
 */
namespace Duskwold.Engine.UI;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}
