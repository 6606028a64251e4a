namespace Duskwold.Modules.Units.Domain;

public enum EUnitAudioEvent
{
    Recruited = 0,
    Damaged = 1,
    Die = 2,
    Attack = 3,
}
