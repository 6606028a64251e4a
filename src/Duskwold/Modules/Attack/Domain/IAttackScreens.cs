using Duskwold.Engine.Scenes;

namespace Duskwold.Modules.Attack.Domain;

/// <summary>What a raid asks of the screens; the raid screens implement it.</summary>
public interface IAttackScreens
{
    /// <summary>The witch's raid: the target menu with its neighbours.</summary>
    void ShowAttackTarget(AttackData data);

    /// <summary>Covers the screen for going in (<paramref name="entering"/>) or coming home; completes when covered.</summary>
    Task ShowTransitionAsync(bool entering, CancellationToken ct);

    Task HideTransitionAsync(CancellationToken ct);

    /// <summary>Switches to the screen context of that name ("ATTACK", "VILLAGE", "EVENT", "CASTLE"), hiding every menu.</summary>
    void SwapUIContext(string context);

    void ShowAttackMenuInstantly();

    /// <summary>The raid screen is the top-most menu and nothing on the screens moves (what its tutorial asks for).</summary>
    bool IsAttackMenuAtRest { get; }

    void OnAttackReady();

    void OnRefillAttack();

    /// <summary>A tap looted <paramref name="loot"/>, flying from <paramref name="source"/> to its slot.</summary>
    void OnBuildingAttacked(string buildingId, Transform? source, KeyValuePair<string, double> loot);

    void OnBuildingDestroyed();

    /// <summary>The treasure flies from the fallen building to the chest.</summary>
    void OnTreasureFound(Transform? source, string currency, int amount);

    /// <summary>The series of taps is over: the refill popup when asked for and a video can be had, otherwise the finish.</summary>
    void OnAttackCompleted(bool shouldShowVideoPopup);
}
