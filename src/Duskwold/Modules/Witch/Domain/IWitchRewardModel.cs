namespace Duskwold.Modules.Witch.Domain;

/// <summary>What a reading laid: the major card and the row, in draw order (a video card last).</summary>
public interface IWitchRewardModel
{
    IMajorArcaneModel MajorArcane { get; }

    IReadOnlyList<IMinorArcaneModel> MinorArcana { get; }

    int BasePower { get; }
}
