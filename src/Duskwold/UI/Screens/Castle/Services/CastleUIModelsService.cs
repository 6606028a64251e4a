using Duskwold.Engine.Injection;
using Duskwold.Modules.Castle.Domain;
using Duskwold.Modules.Currencies.Domain;
using Duskwold.Modules.Heroes.Domain;

namespace Duskwold.UI.Screens.Castle.Services;

public sealed class CastleUIModelsService : ICastleUIModelsService
{
    [Inject] private ICastleSystem _castle = null!;
    [Inject] private IHeroesSystem _heroes = null!;
    [Inject] private ICurrencyService _currencies = null!;
    [Inject] private CastleTexts _texts = null!;

    public string GetRoomNameLocalized(string roomId) =>
        _castle.FindStaticModel(roomId) is { } room ? _texts.Get(room.LocalizationKey + "_NAME") : "???";

    public ICastleRoomMenuUIModel? GetCastleRoomMenuUIModel(string roomId) =>
        _castle.TryFind(roomId, out var room) ? new CastleRoomMenuUIModel(room, GetRoomNameLocalized(roomId), _texts, _heroes, _currencies) : null;
}
