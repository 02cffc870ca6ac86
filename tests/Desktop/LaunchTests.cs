using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using RacketRoad.Desktop.Windowing;

namespace RacketRoad.Tests.Desktop;

/// <summary>The game's own program, launched as a player launches it, in a window on a display of its own.</summary>
public sealed class LaunchTests
{
    private const int SigTerm = 15;
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// The built-in server reads the tables beside the program before the game does: its failure must leave the game
    /// running, to say why on its loading screen, not end the process behind a window that never drew.
    /// </summary>
    [SkippableFact]
    public void Damaged_tables_under_the_built_in_server_are_told_on_the_screen_of_a_game_that_goes_on()
    {
        var program = Directory.CreateTempSubdirectory("racket-road-program-");
        var data = Directory.CreateTempSubdirectory("racket-road-data-");
        try
        {
            CopyProgram(program.FullName);
            var config = File.ReadAllBytes(ConfigManager.ShippedPath);
            config[^1] ^= 1;
            File.WriteAllBytes(Path.Combine(program.FullName, "Config", "Config.data"), config);

            using var display = XServer.Start();
            using var game = Process.Start(
                new ProcessStartInfo("dotnet")
                {
                    ArgumentList =
                    {
                        Path.Combine(program.FullName, "RacketRoad.Desktop.dll"),
                        "--data",
                        data.FullName,
                    },
                    Environment = { ["DISPLAY"] = display.Name },
                    RedirectStandardOutput = true,
                    RedirectStandardError = true,
                }
            )!;
            var errors = new Output(game.StandardError);
            _ = game.StandardOutput.ReadToEndAsync();
            try
            {
                var told = errors.WaitFor("Error: Config.data is damaged", Patience);
                Assert.True(told, $"The game did not report the damage; it wrote:\n{errors.Text}");
                Assert.Contains("does not match its checksum", errors.Text);
                // The loading screen goes on drawing its dialog until the player leaves.
                Assert.False(game.WaitForExit(TimeSpan.FromSeconds(2)), $"The game ended:\n{errors.Text}");
                Assert.Equal(0, Kill(game.Id, SigTerm));
                Assert.True(game.WaitForExit(Patience), "The game did not end when told to.");
                Assert.Equal(0, game.ExitCode);
            }
            finally
            {
                if (!game.HasExited)
                    game.Kill();
            }
        }
        finally
        {
            program.Delete(recursive: true);
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The program and all it loads, as this build has them, beside which a test may put tables of its own. The
    /// program's assembly is a copy, since the runtime finds the program's folder through it.
    /// </summary>
    private static void CopyProgram(string folder)
    {
        var built = AppContext.BaseDirectory;
        foreach (var entry in new DirectoryInfo(built).EnumerateFileSystemInfos())
        {
            var target = Path.Combine(folder, entry.Name);
            if (entry.Name == "Config")
                Directory.CreateDirectory(target);
            else if (entry.Name == "RacketRoad.Desktop.dll")
                File.Copy(entry.FullName, target);
            else
                File.CreateSymbolicLink(target, entry.FullName);
        }
    }

    [DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int process, int signal);

    /// <summary>What a process writes, line by line, as it comes.</summary>
    private sealed class Output
    {
        private readonly List<string> lines = [];
        private bool ended;

        public Output(StreamReader reader) =>
            _ = Task.Run(async () =>
            {
                while (await reader.ReadLineAsync() is { } line)
                {
                    lock (lines)
                    {
                        lines.Add(line);
                        Monitor.PulseAll(lines);
                    }
                }
                lock (lines)
                {
                    ended = true;
                    Monitor.PulseAll(lines);
                }
            });

        public string Text
        {
            get
            {
                lock (lines)
                    return string.Join('\n', lines);
            }
        }

        /// <summary>Waits until a line begins so; false if none has after that long, or before the process ended.</summary>
        public bool WaitFor(string start, TimeSpan patience)
        {
            var deadline = DateTime.UtcNow + patience;
            lock (lines)
            {
                while (!lines.Any(line => line.StartsWith(start, StringComparison.Ordinal)))
                {
                    var left = deadline - DateTime.UtcNow;
                    if (ended || left <= TimeSpan.Zero)
                        return false;
                    Monitor.Wait(lines, left);
                }
                return true;
            }
        }
    }

    /// <summary>The machine's display, or an Xvfb of the test's own, which ends with it.</summary>
    private sealed class XServer(Process? xvfb, string name) : IDisposable
    {
        public string Name => name;

        public static XServer Start()
        {
            if (GameWindow.HasDisplay)
                return new(null, Environment.GetEnvironmentVariable("DISPLAY")!);
            Process xvfb;
            try
            {
                xvfb = Process.Start(
                    new ProcessStartInfo("Xvfb", "-displayfd 1 -nolisten tcp -screen 0 800x1000x24")
                    {
                        RedirectStandardOutput = true,
                        RedirectStandardError = true,
                    }
                )!;
            }
            catch (Win32Exception)
            {
                throw new SkipException("The window needs a display or Xvfb, and this machine has neither.");
            }
            _ = xvfb.StandardError.ReadToEndAsync();
            if (xvfb.StandardOutput.ReadLine() is { } number)
                return new(xvfb, $":{number}");
            xvfb.Dispose();
            throw new InvalidOperationException("Xvfb did not start.");
        }

        public void Dispose()
        {
            if (xvfb is null)
                return;
            if (!xvfb.HasExited)
                xvfb.Kill();
            xvfb.WaitForExit();
            xvfb.Dispose();
        }
    }
}
