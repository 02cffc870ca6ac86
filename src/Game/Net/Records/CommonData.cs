namespace RacketRoad.Game.Net.Records;

/// <summary>The header of a form post, which always claims a visitor who reads English.</summary>
public sealed record CommonData(string Uid, string ClientVersion, int Platform = 0, int Lang = 1);
