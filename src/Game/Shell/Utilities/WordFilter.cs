namespace RacketRoad.Game.Shell;

/// <summary>Whether a match ends at the first listed word, or goes on while the text follows a longer one.</summary>
public enum MatchMode
{
    MinMatch,
    MaxMatch,
}

/// <summary>A text and the table row of the first forbidden word in it; 0 when there is none.</summary>
public readonly record struct MaskWord(string Text, int Id);

/// <summary>Finds and masks listed words with a tree of their characters. Matching is exact, case included.</summary>
public sealed class WordFilter
{
    private MaskWordData root = new();

    public void Load(IEnumerable<(int Id, string Text)> words)
    {
        root = new();
        foreach (var (id, text) in words.Where(word => word.Text.Length > 0))
            text.Aggregate(root, (node, character) => node.Grow(character)).Id = id;
    }

    /// <summary>How much of the text matches from <paramref name="start"/>, and the id of the shortest word there.</summary>
    public (int Length, int Id) Match(string text, int start, MatchMode mode)
    {
        int? found = null;
        var node = root;
        var end = start;
        while (end < text.Length && node.Children.TryGetValue(text[end], out node))
        {
            end++;
            found ??= node.Id;
            if (found is not null && mode == MatchMode.MinMatch)
                break;
        }
        return found is { } id ? (end - start, id) : default;
    }

    /// <summary>The matching pieces from left to right; they never overlap.</summary>
    public IEnumerable<MaskWord> Find(string text)
    {
        for (var start = 0; start < text.Length; )
        {
            var (length, id) = Match(text, start, MatchMode.MaxMatch);
            if (length > 0)
                yield return new(text.Substring(start, length), id);
            start += Math.Max(length, 1);
        }
    }

    public MaskWord Mask(string text, char mask)
    {
        var pieces = Find(text).ToList();
        foreach (var piece in pieces)
            text = text.Replace(piece.Text, new string(mask, piece.Text.Length), StringComparison.Ordinal);
        return new(text, pieces.FirstOrDefault().Id);
    }

    private sealed class MaskWordData
    {
        public Dictionary<char, MaskWordData> Children { get; } = [];

        /// <summary>The row of the word that ends here, if one does.</summary>
        public int? Id { get; set; }

        public MaskWordData Grow(char character) =>
            Children.TryGetValue(character, out var child) ? child : Children[character] = new();
    }
}
