using Duskwold.Engine.Scenes;
using Duskwold.Modules.VisualBattle.Domain.Buffs;

namespace Duskwold.Modules.VisualBattle.Domain.Views;

/// <summary>The floating icon of a buff gained.</summary>
public interface IBattleUnitBuffFXView
{
    void SetData(Buff buff, Transform parent);
}
