namespace Duskwold.Modules.Attack.Domain;

/// <summary>Brings the neighbour village in beside the city and takes it away again.</summary>
public interface IEnterAttackService
{
    void Initialize();

    void Dispose();

    Task EnterAttackScene(Action midwayCallback, CancellationToken ct);

    Task LeaveAttackScene(Action midwayCallback, CancellationToken ct);
}
