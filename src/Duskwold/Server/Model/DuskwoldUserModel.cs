namespace Duskwold.Server.Model;

/// <summary>The game's user model; the rotating-event fields join it with their subsystem.</summary>
public class DuskwoldUserModel : UserModel
{
}
