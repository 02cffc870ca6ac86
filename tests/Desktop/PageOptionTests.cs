/*
 * Parses each address with the option the program itself builds and takes an error-free parse as
 * acceptance: http and https pass, while other schemes, a bare path and a bare word fail.
 */
using System.CommandLine;

namespace RacketRoad.Tests.Desktop;

public sealed class PageOptionTests
{
    [Theory]
    [InlineData("https://example.org/news", true)]
    [InlineData("http://127.0.0.1:8020/privacy", true)]
    [InlineData("ftp://example.org/news", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("/usr/bin/xterm", false)]
    [InlineData("news", false)]
    public void A_page_is_taken_only_as_a_web_address(string given, bool taken)
    {
        var page = global::RacketRoad.Desktop.Program.Page("--news-page", "The news page.");
        var parsed = new RootCommand { page }.Parse(["--news-page", given]);
        Assert.Equal(taken, parsed.Errors.Count == 0);
    }
}
