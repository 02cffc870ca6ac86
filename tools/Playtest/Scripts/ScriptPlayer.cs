/*
 * Turns the lines of a script into calls on a TestGame. The public Play cleans each line, skips
 * blanks and comments, and splits the verb from its argument; the private Play then picks a case
 * by the verb and the number of words after it. Steps that point somewhere resolve their text
 * through Place. The first step that fails ends the script.
 */
using System.Globalization;
using RacketRoad.Engine.Controls;
using RacketRoad.Engine.Localisation;
using RacketRoad.Game.Shell;

namespace RacketRoad.Playtest.Scripts;

/// <summary>Plays a script of one step a line. The steps are listed in tools/Playtest/README.md.</summary>
public sealed class ScriptPlayer(TestGame game, TextWriter output)
{
    /// <summary>
    /// Ignores indentation, as Play does. A commented-out screenshot does not count, since its line
    /// starts with #.
    /// </summary>
    public static bool NeedsWindow(IEnumerable<string> lines) =>
        lines.Any(line => line.TrimStart().StartsWith("screenshot "));

    /// <summary>Returns the number of steps played.</summary>
    public int Play(IEnumerable<string> lines)
    {
        var steps = 0;
        foreach (var (index, line) in lines.Select(line => line.Trim()).Index())
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            try
            {
                // Splits at the first space only: "type good game" gives "type" and "good game",
                // and a verb alone gets an empty argument.
                var words = line.Split(' ', 2, StringSplitOptions.TrimEntries);
                Play(words[0], words.ElementAtOrDefault(1) ?? "");
                steps++;
            }
            catch (Exception failure) when (failure is PlaytestException or FormatException)
            {
                // The index counts skipped lines too, so adding 1 gives the line number an editor
                // shows.
                throw new PlaytestException($"Line {index + 1}, \"{line}\": {failure.Message}");
            }
        }
        return steps;
    }

    /// <summary>
    /// Null unless the text has exactly one comma, so that callers can try another reading: "10,20"
    /// gives (10, 20). Parts that are not numbers throw a FormatException, which Play reports with
    /// the line.
    /// </summary>
    private static Vector2? ParsePoint(string text) =>
        text.Split(',') is [var x, var y] ? new Vector2(float.Parse(x), float.Parse(y)) : null;

    private void Play(string verb, string argument)
    {
        // The words serve to choose the case, while free text such as that of "type" is passed on
        // unsplit. A known verb with the wrong number of words ends in the default case.
        switch (verb, argument.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            case ("home", []):
                game.WaitForHome();
                break;
            case ("save", [var stage, .. var rest]):
                game.RestartAt(int.Parse(stage), rest is ["veteran"] ? TestGame.Veteran : null);
                break;
            // Must stay ahead of the next case, which would take the point for an address.
            case ("tap", [var place]) when ParsePoint(place) is { } point:
                game.Tap(point);
                break;
            case ("tap", [var address]):
                game.Tap(address);
                break;
            case ("drag", [var from, var to, .. var hold]):
                game.Drag(Place(from), Place(to), hold is [var still] ? float.Parse(still) : 0);
                break;
            case ("wheel", [var at, var notches]):
                game.Wheel(Place(at), float.Parse(notches, CultureInfo.InvariantCulture));
                break;
            case ("key", [var name]):
                game.Press(Enum.Parse<Key>(name, ignoreCase: true));
                break;
            case ("press", [var at]):
                game.Press(Place(at));
                break;
            case ("release", [var at]):
                game.Release(Place(at));
                break;
            case ("type", _):
                game.Type(argument);
                break;
            // The first character decides: "wait 2" waits two seconds, while "wait UIMainShop"
            // goes to the next case and waits for that panel, with a limit of 20 unless one is
            // given.
            case ("wait", [var seconds]) when char.IsDigit(seconds[0]):
                game.Wait(float.Parse(seconds));
                break;
            case ("wait", [var panel, .. var patience]):
                game.WaitFor(panel, patience is [var limit] ? float.Parse(limit) : 20);
                break;
            case ("expect", _):
                game.ExpectText(argument);
                break;
            case ("clock", [var span]):
                game.LeaveFor(TimeSpan.Parse(span));
                break;
            case ("restart", []):
                game.Restart();
                break;
            case ("language", [var code]):
                Loc.Language = code == "zh" ? Loc.Chinese : Loc.English;
                break;
            case ("console", _):
                if (!CheatCommands.Run(argument))
                    throw game.Failure("The console does not know that command.");
                break;
            case ("screenshot", _):
                game.Screenshot(argument);
                break;
            case ("die", [var frames]):
                game.Step(int.Parse(frames, CultureInfo.InvariantCulture));
                Tripwire.Die();
                break;
            case ("dump", []):
                foreach (var widget in game.Dump())
                    output.WriteLine(widget);
                break;
            default:
                throw new PlaytestException("There is no such step.");
        }
    }

    private static Vector2? ParseSlot(string text) =>
        text.Split(':') is ["slot", var number] && int.TryParse(number, out var slot) ? TestGame.Slot(slot) : null;

    /// <summary>
    /// Tries a point, then a slot such as "slot:3", then a control's name, and fails the step if
    /// none fits.
    /// </summary>
    private Vector2 Place(string text) =>
        ParsePoint(text)
        ?? ParseSlot(text)
        ?? game.Find(text)?.ScreenRect.Center
        ?? throw game.Failure($"There is no {text}.");
}
