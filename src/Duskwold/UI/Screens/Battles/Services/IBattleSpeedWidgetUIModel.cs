/*
 * Pairs a battle speed with its label, which is built from that speed once at construction, so the
 * two cannot drift apart.
 */
using Duskwold.UI.Framework.Core.Kit;
namespace Duskwold.UI.Screens.Battles.Services;

public interface IBattleSpeedWidgetUIModel
{
    float Speed { get; }

    /// <summary>"x" and the speed ("x1", "x2", "x4").</summary>
    string NameLocalized { get; }
}

public sealed class BattleSpeedWidgetUIModel(float speed) : IBattleSpeedWidgetUIModel
{
    public float Speed { get; } = speed;

    public string NameLocalized { get; } = FactorTexts.Times(speed);
}
