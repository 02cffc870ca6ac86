/*
 * Turns the command line into a Session and plays it, with the outcome as the process's exit code.
 * Main declares the options, some with a check on their address, and parsing runs those checks
 * before anything starts. Bad arguments and the expected failures of a session both end in Fail,
 * which prints one line and gives 1. Other exceptions go through and end the process with their
 * stack trace.
 */
using System.CommandLine;

namespace RacketRoad.Desktop;

/// <summary>Reads the command line and starts the game.</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        var data = new Option<string>("--data")
        {
            Description = "The folder that holds the save.",
            HelpName = "DIR",
            DefaultValueFactory = _ => DefaultDataFolder(),
        };
        var dev = new Option<bool>("--dev") { Description = "Turns the developer tools and the full log on." };
        var server = new Option<string>("--server")
        {
            Description = "The address of a game server to play on, in place of the built-in one.",
            HelpName = "URL",
        };
        TakesWebAddress(server, "http://127.0.0.1:8020");
        // Nullable, as is the seed, so that leaving the option out reaches the session as null and
        // not as 0.
        var chatPort = new Option<int?>("--chat-port")
        {
            Description = "The port of the chat of the server named by --server, when it is not 8080.",
            HelpName = "N",
        };
        var seed = new Option<int?>("--seed") { Description = "Fixes the game's random numbers.", HelpName = "N" };
        var community = Page(
            "--community-page",
            "The players' community page, which the settings' Community button opens."
        );
        var news = Page("--news-page", "The news page, which the settings' News button opens.");
        var privacy = Page("--privacy-page", "The privacy policy, which the subscription's offer links to.");

        var command = new RootCommand("Racket Road: merge your gang and run the rivals off the road.")
        {
            data,
            dev,
            server,
            chatPort,
            seed,
            community,
            news,
            privacy,
        };
        // Runs only from Invoke below, once parsing found no errors; the number Play returns
        // becomes the exit code.
        command.SetAction(given =>
            Play(
                new Session(
                    given.GetRequiredValue(data),
                    given.GetValue(dev),
                    given.GetValue(server),
                    given.GetValue(chatPort),
                    given.GetValue(seed),
                    new Pages(given.GetValue(community), given.GetValue(news), given.GetValue(privacy))
                )
            )
        );
        // Only the first error is printed. The library's own exception handler is off, so that
        // what Play doesn't catch isn't swallowed there.
        var parsed = command.Parse(args);
        return parsed.Errors is [var error, ..]
            ? Fail(error.Message)
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    /// <summary>An option that names an outside page: only a web page's address is taken.</summary>
    internal static Option<string> Page(string name, string description)
    {
        var page = new Option<string>(name) { Description = description, HelpName = "URL" };
        // The example's last part is the option's name without its dashes and "-page":
        // "--news-page" gives "news". A name must therefore start and end with these.
        TakesWebAddress(page, $"https://example.org/{name["--".Length..^"-page".Length]}");
        return page;
    }

    /// <summary>Refuses anything but a web page's address: what the option names is opened or connected to.</summary>
    private static void TakesWebAddress(Option<string> option, string example) =>
        option.Validators.Add(given =>
        {
            // An absolute address alone is not enough, since file paths and other schemes also
            // parse as one. The scheme comes back in lower case, so "HTTPS" passes too.
            if (
                !Uri.TryCreate(given.GetValueOrDefault<string>(), UriKind.Absolute, out var url)
                || url.Scheme is not ("http" or "https")
            )
                given.AddError($"{option.Name} takes an address such as {example}.");
        });

    private static int Play(Session session)
    {
        try
        {
            session.Play();
            return 0;
        }
        catch (Exception failure) when (failure is WindowException or DataFolderException)
        {
            // These messages are shown as they are, while the failures below get a line of context
            // in front.
            return Fail(failure.Message);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException or Tables.ConfigException)
        {
            return Fail($"Racket Road could not start: {failure.Message}");
        }
    }

    private static int Fail(string reason)
    {
        Console.Error.WriteLine(reason);
        return 1;
    }

    /// <summary>
    /// DoNotVerify returns the path even when the folder doesn't exist yet. By default a missing
    /// folder yields no path, which would leave a bare "RacketRoad" relative to the working
    /// directory.
    /// </summary>
    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "RacketRoad"
        );
}
