namespace RacketRoad.ContentBuild;

/// <summary>One thing wrong with the content. Prints in the form that build logs and editors link to the line.</summary>
public sealed record Problem(Origin Origin, string Column, string Message)
{
    public override string ToString() =>
        $"{Origin.File}({Origin.Line}): error CONTENT: row {Origin.Key}, column {Column}: {Message}";
}

/// <summary>Everything found wrong with the content, a problem a line.</summary>
public sealed class ContentException(IReadOnlyList<Problem> problems)
    : Exception(string.Join(Environment.NewLine, problems))
{
    public IReadOnlyList<Problem> Problems { get; } = problems;
}
