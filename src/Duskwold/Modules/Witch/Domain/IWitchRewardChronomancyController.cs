namespace Duskwold.Modules.Witch.Domain;

/// <summary>A jump forward in time whose production is paid at once.</summary>
public interface IWitchRewardChronomancyController : IWitchRewardController;
