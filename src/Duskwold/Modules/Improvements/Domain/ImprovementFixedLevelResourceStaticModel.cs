/*
 * One currency and its amount within a fixed level's price.
 */
namespace Duskwold.Modules.Improvements.Domain;

public sealed record ImprovementFixedLevelResourceStaticModel(string ResourceType, double Cost);
