/*
 * Builds the source text of static classes that hold names as string constants. Flat puts them all
 * in one class; Nested splits each name at its slashes and lets WriteLevel recurse, one class for
 * each path part. Both end in WriteConstants, which removes duplicates, sorts, and asks Identifier
 * for a C# name and Unique for one still free in that class. The set of taken identifiers is
 * shared within one class, so the order in which names claim theirs decides which of them get a
 * number.
 */
using System.Text;

namespace RacketRoad.Generators.Names;

/// <summary>
/// Writes names as string constants. A name's identifier is its words, each starting in capitals (<c>icon_menu</c>
/// is <c>IconMenu</c>); a text key's path becomes nested classes (<c>UISafe/Title</c> is <c>UISafe.Title</c>). Where
/// two names would share an identifier, the later one in ordinal order carries a number.
/// </summary>
internal static class ConstantsWriter
{
    public static string Flat(string type, string summary, IEnumerable<NamedThing> names)
    {
        var code = new StringBuilder();
        code.Append($"/// <summary>{Escape(summary)}</summary>\npublic static class {type}\n{{\n");
        WriteConstants(code, type, names.ToList(), "    ", []);
        code.Append("}\n");
        return code.ToString();
    }

    public static string Nested(string type, string summary, IEnumerable<NamedThing> names)
    {
        var code = new StringBuilder();
        code.Append($"/// <summary>{Escape(summary)}</summary>\npublic static class {type}\n{{\n");
        WriteLevel(code, type, [.. names.Select(thing => (Path: thing.Name.Split('/'), Thing: thing))], 0, "    ");
        code.Append("}\n");
        return code.ToString();
    }

    /// <summary>
    /// All names passed in share the first depth parts of their path. At depth 0, UISafe/Title goes
    /// into the group UISafe; at depth 1 it has no parts left below it and becomes a constant.
    /// </summary>
    private static void WriteLevel(
        StringBuilder code,
        string owner,
        List<(string[] Path, NamedThing Thing)> names,
        int depth,
        string indent
    )
    {
        var leaves = names.Where(name => name.Path.Length == depth + 1).Select(name => name.Thing).ToList();
        var groups = names
            .Where(name => name.Path.Length > depth + 1)
            .GroupBy(name => name.Path[depth], StringComparer.Ordinal)
            .OrderBy(group => group.Key, StringComparer.Ordinal)
            .ToList();

        // The nested classes keep their names; a constant that would clash with one gives way.
        var taken = new HashSet<string>(StringComparer.Ordinal) { owner };
        // Class identifiers are claimed before any constant is written. With the keys Shop and
        // Shop/Title, the class is Shop and the constant Shop2.
        var classes = new List<(string Identifier, List<(string[] Path, NamedThing Thing)> Names)>();
        foreach (var group in groups)
            classes.Add((Unique(Identifier(group.Key), taken), group.ToList()));

        WriteConstants(code, owner, leaves, indent, taken);
        foreach (var (identifier, members) in classes)
        {
            code.Append($"{indent}public static class {identifier}\n{indent}{{\n");
            WriteLevel(code, identifier, members, depth + 1, indent + "    ");
            code.Append($"{indent}}}\n");
        }
    }

    private static void WriteConstants(
        StringBuilder code,
        string owner,
        List<NamedThing> names,
        string indent,
        HashSet<string> taken
    )
    {
        // C# does not allow a member with the name of its enclosing class, so the owner's name
        // counts as taken.
        taken.Add(owner);
        // Of entries with the same name the first is kept, with its note. Ordinal sorting keeps
        // the numbering and the output independent of the input's order and of the culture.
        foreach (
            var thing in names
                .GroupBy(thing => thing.Name, StringComparer.Ordinal)
                .Select(same => same.First())
                .OrderBy(thing => thing.Name, StringComparer.Ordinal)
        )
        {
            // The identifier comes from the last path part alone, but the constant's value is the
            // whole name.
            var last = thing.Name.Split('/').Last();
            var identifier = Unique(Identifier(last), taken);
            if (thing.Note.Length > 0)
                code.Append($"{indent}/// <summary>{Escape(Shorten(thing.Note))}</summary>\n");
            code.Append($"{indent}public const string {identifier} = {Quote(thing.Name)};\n");
        }
    }

    /// <summary>
    /// Claims the identifier in the set as well as returning it. Three clashing names become Icon,
    /// Icon2 and Icon3; a number that is itself taken is skipped.
    /// </summary>
    private static string Unique(string identifier, HashSet<string> taken)
    {
        var unique = identifier;
        for (var n = 2; !taken.Add(unique); n++)
            unique = identifier + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return unique;
    }

    private static string Identifier(string name)
    {
        var identifier = new StringBuilder();
        var startsWord = true;
        foreach (var c in name)
        {
            // Letters and digits outside ASCII separate words just as punctuation does, and are
            // dropped.
            if (!char.IsLetterOrDigit(c) || c > 127)
            {
                startsWord = true;
                continue;
            }
            identifier.Append(startsWord ? char.ToUpperInvariant(c) : c);
            startsWord = false;
        }
        // An identifier can't be empty or start with a digit: 2x-gold gives N2xGold, and a name
        // without any usable character gives N.
        if (identifier.Length == 0 || char.IsDigit(identifier[0]))
            identifier.Insert(0, 'N');
        return identifier.ToString();
    }

    private static string Shorten(string note)
    {
        // The note goes into a one-line comment, so a line break in it would spill the rest into
        // the code.
        var line = note.Replace('\n', ' ').Replace('\r', ' ');
        // The 87 characters and three dots make 90, the longest note kept whole.
        return line.Length <= 90 ? line : line.Substring(0, 87) + "...";
    }

    /// <summary>
    /// The ampersand must be replaced first, or those of the other two entities would be escaped
    /// again.
    /// </summary>
    private static string Escape(string text) => text.Replace("&", "&amp;").Replace("<", "&lt;").Replace(">", "&gt;");

    private static string Quote(string name)
    {
        var quoted = new StringBuilder("\"");
        foreach (var c in name)
            quoted.Append(
                c switch
                {
                    '"' => "\\\"",
                    '\\' => "\\\\",
                    _ => c.ToString(),
                }
            );
        return quoted.Append('"').ToString();
    }
}
