using RacketRoad.Desktop;
using RacketRoad.Tests.Engine;

namespace RacketRoad.Tests.Desktop;

public class CompileAheadTests : RuntimeFixture
{
    /// <summary>
    /// The list goes to the folder it is given, under a name of this build, and the lists of other builds for that start
    /// go once the start is over; the lists of other starts stay, and a folder that can't be made costs the start nothing.
    /// </summary>
    [Fact]
    public void The_list_is_kept_in_the_given_folder_for_this_build_alone()
    {
        var root = Directory.CreateTempSubdirectory("racket-road-compile-");
        try
        {
            var blocker = Path.Combine(root.FullName, "a file");
            File.WriteAllText(blocker, "");
            CompileAhead.Begin("test", Path.Combine(blocker, "lists"));
            CompileAhead.End();

            var folder = Path.Combine(root.FullName, "lists");
            Directory.CreateDirectory(folder);
            var (stale, other) = (
                Path.Combine(folder, "test-0123456789abcdef.jitprofile"),
                Path.Combine(folder, "other-0123456789abcdef.jitprofile")
            );
            File.WriteAllText(stale, "");
            File.WriteAllText(other, "");

            CompileAhead.Begin("test", folder);
            Assert.True(File.Exists(stale));
            CompileAhead.End();

            var kept = Directory.GetFiles(folder).Select(Path.GetFileName).Order().ToArray();
            Assert.Equal(2, kept.Length);
            Assert.Equal(Path.GetFileName(other), kept[0]);
            Assert.Matches("^test-[0-9a-f]{16}\\.jitprofile$", kept[1]);
            Assert.NotEqual(Path.GetFileName(stale), kept[1]);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }
}
