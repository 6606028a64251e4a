namespace Duskwold.Game.Away.Domain;

/// <summary>Who raided: two records with the same nick and avatar are the same raider.</summary>
public sealed record AttackerData(string Nick, string Avatar);
