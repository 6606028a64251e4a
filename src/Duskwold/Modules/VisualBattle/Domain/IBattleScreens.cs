using Duskwold.Framework.Shared.Bonuses;

namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>The battle's own screens; the screens implement it.</summary>
public interface IBattleScreens
{
    void ShowBattleMenuInstantly();

    /// <summary>The battle menu reads the battlefield again (a stack placed or taken back while deploying).</summary>
    void RefreshBattleMenu();

    void RefreshStartBattleButton();

    /// <summary>The fight began: the battle screens leave their deployment layout.</summary>
    void OnVisualBattleStarted();

    void ShowLazarusFx();

    void ShowUnitInfo(string unitId, bool isAlly);

    void ShowEventBattleResultPopup(bool won, BattleContext context);

    void ShowDungeonBattleResultPopup(bool won, BattleContext context);
}
