/*
 * Describes a won artifact for a reward slot, looking the artifact up by id when it is injected.
 * Before injection, or for an id the system does not find, sprite and name are empty strings.
 */
using Duskwold.Engine.Injection;
using Duskwold.Framework.Shared.Vocabulary;
using Duskwold.Modules.Collections.Domain;
using Duskwold.Modules.Artifacts.Domain;
using Duskwold.UI.Framework.Widgets.RewardSlot;
using Texts = Duskwold.Engine.Localization.Localization;

namespace Duskwold.UI.Screens.Rewards.Services;

/// <summary>An artifact won, always one.</summary>
public sealed class ArtifactRewardSlotUIModel(string artifactId) : IRewardSlotUIModel
{
    public const string Sheet = "ARTIFACTS";

    private IArtifactController? _artifact;

    public bool IsNew => true;

    public string Id { get; } = artifactId;

    public eRewardType RewardType => eRewardType.Artifact;

    public string Sprite => _artifact?.StaticModel.IconBig ?? "";

    public string NameLocalized { get; private set; } = "";

    public string AmountFormatted => RewardTexts.Times(1);

    public double Amount => 1;

    public eCollectionCardRarity Rarity => eCollectionCardRarity.Legendary;

    [Inject]
    public void OnInject(IArtifactsSystem artifacts, [Inject(Optional = true)] Texts? texts)
    {
        _artifact = artifacts.Find(Id);
        // The name is fixed here, while Sprite is read from the controller each time. Without
        // localisation the key itself is shown, the artifact's Localization value plus "_NAME".
        NameLocalized = _artifact == null ? "" : RewardTexts.Get(texts, _artifact.StaticModel.Localization + "_NAME", Sheet);
    }
}
