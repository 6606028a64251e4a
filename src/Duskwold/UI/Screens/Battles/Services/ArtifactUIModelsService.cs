using System.Globalization;
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Globals;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.Modules.GlobalBonuses.Domain;
using Duskwold.UI.Framework.Core.Kit;
using Duskwold.UI.Shell.Ports;
using Duskwold.Framework.Shared.Vocabulary;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Battles.Services;

/// <summary>
/// What an artifact does, in words: an artifact acting in battle through its combat skill's text (its figures filled
/// from the skill's row), any other through its own text, filled with its kingdom bonus at the highest level or, for
/// the resurrection artifact, with the share it raises.
/// </summary>
public sealed class ArtifactUIModelsService : IArtifactUIModelsService
{
    public const string ArtifactsSheet = "ARTIFACTS";
    public const string SkillsSheet = "SKILLS";
    public const string DescriptionKey = "ARTIFACT_DESC";
    public const string UnknownText = "???";

    /// <summary>
    /// The share the description promises when the setting is missing. The resurrection itself falls back to its own
    /// default; the shipped globals carry the value, so both read the same.
    /// </summary>
    public const float DefaultResurrectionShare = 0.5f;

    [Inject] private DiContainer _container = null!;
    [Inject] private IArtifactsSystem _artifacts = null!;
    [Inject] private IGlobalsSystem _globals = null!;
    [Inject] private IBattleSkillDescriptionService _skillDescriptions = null!;
    [Inject] private Texts _texts = null!;
    [Inject(Optional = true)] private IGlobalBonusesSystem? _bonuses = null;

    public IReadOnlyList<string> ArtifactIds => [.. _artifacts.Artifacts.Select(a => a.StaticModel.Id)];

    public IArtifactUIModel GetArtifactModel(string artifactId)
    {
        var model = new ArtifactUIModel(artifactId);
        _container.Inject(model);
        return model;
    }

    public string GetArtifactNameLocalized(string artifactId) =>
        _artifacts.Find(artifactId) is { } artifact ? _texts.Get(artifact.StaticModel.Localization + "_NAME", ArtifactsSheet) : UnknownText;

    public string GetArtifactDescriptionLocalized(string artifactId)
    {
        if (_artifacts.Find(artifactId) is not { } artifact)
        {
            return UnknownText;
        }

        var row = artifact.StaticModel;
        var effect = string.IsNullOrEmpty(row.CombatSkillId)
            ? OutOfBattleEffect(row)
            : _skillDescriptions.GetDescription(_texts.Get(row.CombatSkillId + "_DESC", SkillsSheet), row.CombatSkillId);
        return Format(_texts.Get(DescriptionKey, ArtifactsSheet), GetArtifactNameLocalized(artifactId), effect);
    }

    private string OutOfBattleEffect(IArtifactStaticModel row)
    {
        var format = _texts.Get(row.Localization + "_DESC", ArtifactsSheet);
        if (row.Id == ArtifactsConstants.TEARS_OF_LAZARUS_ID)
        {
            return Format(format, FactorTexts.Percent(_globals.GetFloat(ArtifactsConstants.TEARS_OF_LAZARUS_RESURRECT_PERC_ID, DefaultResurrectionShare), decimals: 0));
        }

        // a bonus without values has no highest level to show: the text stands unfilled, as for no bonus at all
        if (string.IsNullOrEmpty(row.BonusId) || _bonuses?.Find(row.BonusId) is not { Model.StaticModel.BonusValue: [.., var highest] })
        {
            return format;
        }

        // the value as its table writes it: a bonus of x1.125 is not rounded to x1.13
        return Format(format, "x" + highest.ToString(CultureInfo.InvariantCulture));
    }

    private static string Format(string format, params object[] arguments)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, arguments);
        }
        catch (FormatException)
        {
            return format;
        }
    }
}
