namespace Duskwold.Modules.GlobalBonuses.Domain;

public interface IGlobalBonusesControllerFactory
{
    /// <summary>The controller for the bonus's owner type; null when the owner cannot be had.</summary>
    IGlobalBonusController? Create(IGlobalBonusModel model);
}
