namespace Duskwold.Modules.VisualBattle.Domain;

/// <summary>What entering and leaving a battle does to the screens in general; the UI implements it.</summary>
public interface IBattleTransitions
{
    /// <summary>Covers the screen; completes when it does.</summary>
    Task ShowTransitionAsync(eBattleTransition transition, CancellationToken ct);

    /// <summary>Uncovers the screen; completes when it is gone.</summary>
    Task HideTransitionAsync(CancellationToken ct);

    /// <summary>Switches to the screen context of that name ("BATTLE", "VILLAGE", "EVENT"), shown or not.</summary>
    void SwapUIContext(string context, bool show);

    void HideAllMenusInstantly();
}
