using System.Numerics;
using Duskwold.Framework.Shared;
using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.CastleImprovements.Domain;
using Duskwold.Modules.CastleRoomAdvisors.Domain;
using Duskwold.UI.Screens.Heroes.Services;
using Duskwold.Modules.Heroes.Domain;
using Velmora.Duskwold.Modules.UI.Domain.Runtime.Utils;

namespace Duskwold.UI.Screens.Castle.Services;

public sealed class CastleUIModelsService : ICastleUIModelsService
{
    /// <summary>How far above a room's centre its plate floats, in world units: inside the room, under its ceiling.</summary>
    public const float PlateHeight = 2.1f;

    [Inject] private ICastleSystem _castle = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private CastleTexts _texts = null!;
    [Inject] private IHeroesUIModelsService _heroModels = null!;
    [Inject(Optional = true)] private ICastleRoomAdvisorsSystem? _advisors = null;
    [Inject(Optional = true)] private ICastleImprovementsSystem? _improvements = null;

    private string[] _roomIds = [];

    // read every frame by the castle's screen: made again only when the castle's rooms change
    public IReadOnlyList<string> RoomIds
    {
        get
        {
            var rooms = _castle.Rooms;
            var same = _roomIds.Length == rooms.Count;
            for (var i = 0; same && i < rooms.Count; i++)
            {
                same = string.Equals(_roomIds[i], rooms[i].Id, StringComparison.Ordinal);
            }
            if (!same)
            {
                _roomIds = rooms.Select(r => r.Id).ToArray();
            }
            return _roomIds;
        }
    }

    public string GetRoomNameLocalized(string roomId) =>
        _castle.FindStaticModel(roomId) is { } room ? _texts.Get(room.LocalizationKey + "_NAME") : "???";

    public ICastleRoomMenuUIModel? GetCastleRoomMenuUIModel(string roomId) =>
        _castle.TryFind(roomId, out var room) ? new CastleRoomMenuUIModel(room, GetRoomNameLocalized(roomId), _texts, _heroes,
            Advisor(roomId), _heroModels.GetHeroNameLocalized) : null;

    public IReadOnlyList<CastleAdvisorLevelUIModel> GetHeroBonusUIModelsForRoomAndHero(string roomId, string? heroId)
    {
        if (Advisor(roomId) is not { } advisor)
        {
            return [];
        }
        var value = heroId is { Length: > 0 } && _heroes.Find(heroId) is { } hero
            ? hero.Attributes.GetAttributeValueForTaskRounded(advisor.StaticModel.Attribute, eHeroTask.castle)
            : 0;
        return CastleAdvisorLevelUIModel.Ladder(advisor, advisor.GetLevelIndexForAttributeValue(value), _texts);
    }

    public string GetAdvisorDescription(string roomId) => Advisor(roomId) is { } advisor ? CastleAdvisorLevelUIModel.Description(advisor, _texts) : "???";

    private ICastleRoomAdvisorController? Advisor(string roomId) => _advisors?.FindAdvisorsForRoom(roomId).FirstOrDefault();

    public string GetRoomPlateFormatted(string roomId)
    {
        if (!_castle.TryFind(roomId, out var room))
        {
            return "???";
        }
        var name = GetRoomNameLocalized(roomId);
        if (room.LevelUpSubController.IsJobInProgress)
        {
            return _texts.Format("CASTLE_PLATE_PROGRESS", name, (int)(room.LevelUpSubController.Progress * 100));
        }
        return room.Model.IsBuilt ? _texts.Format("CASTLE_PLATE_TIER", name, NumberUtils.ToRoman(room.Model.Tier)) : _texts.Format("CASTLE_PLATE_BUILD", name);
    }

    public eCastleRoomWorldIndicatorState GetRoomIndicatorState(string roomId)
    {
        if (!_castle.TryFind(roomId, out var room))
        {
            return eCastleRoomWorldIndicatorState.NOT_BUILT;
        }
        var levelUp = room.LevelUpSubController;
        if (levelUp.IsJobInProgress)
        {
            return eCastleRoomWorldIndicatorState.BUILDING;
        }
        var built = room.Model.IsBuilt;
        if (levelUp.CanLevelUp(out _))
        {
            return built ? eCastleRoomWorldIndicatorState.RANGE_AVAILABLE : eCastleRoomWorldIndicatorState.READY_TO_BUILD;
        }
        if (!built)
        {
            return eCastleRoomWorldIndicatorState.NOT_BUILT;
        }
        var improvements = _improvements?.FindImprovementsForRoomId(roomId) ?? [];
        for (var i = 0; i < improvements.Count; i++)
        {
            if (improvements[i].CanLevelUp(out _))
            {
                return eCastleRoomWorldIndicatorState.UPGRADE_AVAILABLE;
            }
        }
        return eCastleRoomWorldIndicatorState.BUILT;
    }

    public bool TryGetRoomPlatePosition(string roomId, out Vector3 position)
    {
        position = default;
        if (!_castle.TryFind(roomId, out var room) || room.View is not { } view)
        {
            return false;
        }
        position = view.Position + new Vector3(0, PlateHeight, 0);
        return true;
    }
}
