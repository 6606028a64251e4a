/*
 * Carries one unlock as a value: its type, optional id, icon and amount.
 */
namespace Duskwold.UI.Screens.Buildings.Services;

public sealed record BuildingUnlockUIModel(eUnlockType UnlockType, string? UnlockId, string Icon, int Amount) : IBuildingUnlockUIModel;
