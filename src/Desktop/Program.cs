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
        server.Validators.Add(given =>
        {
            if (
                !Uri.TryCreate(given.GetValueOrDefault<string>(), UriKind.Absolute, out var url)
                || url.Scheme is not ("http" or "https")
            )
                given.AddError("--server takes an address such as http://127.0.0.1:8020.");
        });
        var chatPort = new Option<int?>("--chat-port")
        {
            Description = "The port of the chat of the server named by --server, when it is not 8080.",
            HelpName = "N",
        };
        var seed = new Option<int?>("--seed") { Description = "Fixes the game's random numbers.", HelpName = "N" };

        var command = new RootCommand("Racket Road: merge your gang and run the rivals off the road.")
        {
            data,
            dev,
            server,
            chatPort,
            seed,
        };
        command.SetAction(given =>
            Play(
                new Session(
                    given.GetRequiredValue(data),
                    given.GetValue(dev),
                    given.GetValue(server),
                    given.GetValue(chatPort),
                    given.GetValue(seed)
                )
            )
        );
        var parsed = command.Parse(args);
        return parsed.Errors is [var error, ..]
            ? Fail(error.Message)
            : parsed.Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static int Play(Session session)
    {
        try
        {
            session.Play();
            return 0;
        }
        catch (Exception failure) when (failure is WindowException or DataFolderException)
        {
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

    private static string DefaultDataFolder() =>
        Path.Combine(
            Environment.GetFolderPath(
                Environment.SpecialFolder.LocalApplicationData,
                Environment.SpecialFolderOption.DoNotVerify
            ),
            "RacketRoad"
        );
}
