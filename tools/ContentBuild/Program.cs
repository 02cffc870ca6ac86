/*
 * Command line of the content build: it compiles the given folder, then writes Config.data, the
 * CSV dump or both, as asked. Compile comes first, so content with problems produces no output;
 * the problems go to standard error and the exit code is 1.
 */
using System.CommandLine;
using RacketRoad.ContentBuild;

var content = new Argument<DirectoryInfo>("content") { Description = "The content folder." };
var output = new Option<FileInfo>("--out") { Description = "Write Config.data to this file." };
var dump = new Option<DirectoryInfo>("--dump")
{
    Description = "Write every sheet, derived rows included, as CSV here.",
};

var command = new RootCommand("Checks the game's tables and compiles them into Config.data.") { content, output, dump };
command.SetAction(arguments =>
{
    try
    {
        var workbook = ContentCompiler.Compile(arguments.GetRequiredValue(content).FullName);
        // With neither option given, the run only checks the content.
        if (arguments.GetValue(output) is { } file)
            File.WriteAllBytes(file.FullName, ConfigWriter.Write(workbook));
        if (arguments.GetValue(dump) is { } folder)
            CsvSheet.WriteAll(workbook, folder.FullName);
        return 0;
    }
    catch (ContentException failure)
    {
        Console.Error.WriteLine(failure.Message);
        return 1;
    }
});
return command.Parse(args).Invoke();
