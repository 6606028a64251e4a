using System.Diagnostics.CodeAnalysis;
using Duskwold.Modules.Audio.Domain;

namespace Duskwold.Modules.Castle.Domain;

/// <summary>The castle: its rooms, the castle phase, the daily tithe and its save record.</summary>
public interface ICastleSystem : ICastleMoment
{
    IReadOnlyList<ICastleRoomController> Rooms { get; }

    bool HasTitheToGive { get; }

    int NextTitheTimestamp { get; }

    int BuildJobsActiveCount { get; }

    void Initialize();

    void Tick(float deltaTime);

    void Dispose();

    Task<bool> EnterCastleCity(bool skipTransition, CancellationToken cancellation);

    Task<bool> ExitCastleCity(bool skipTransition, CancellationToken cancellation);

    void OnTitheCompleted();

    /// <summary>A developer's shortcut: the running tithe period starts a day earlier, so the next tithe comes a day sooner.</summary>
    void ReduceTitheDay();

    void BindViews();

    void UnbindViews();

    bool TryFind(string id, [NotNullWhen(true)] out ICastleRoomController? room);

    ICastleRoomController? Find(string id);

    ICastleRoomStaticModel? FindStaticModel(string id);
}
