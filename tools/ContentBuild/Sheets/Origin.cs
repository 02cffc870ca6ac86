namespace RacketRoad.ContentBuild.Sheets;

/// <summary>Where a row comes from: a line of a CSV file, or the line of the rule that derives it.</summary>
public sealed record Origin(string File, int Line, string Key);
