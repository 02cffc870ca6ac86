using RacketRoad.Art;

namespace RacketRoad.Tests.Art;

public class PreparationTests
{
    [Fact]
    public void Every_template_builds_what_its_copies_share_on_worker_threads_without_a_game()
    {
        // A part that failed here would be kept as failed by its Lazy, and fail again for every copy.
        Exception? failure = null;
        var thread = new Thread(() =>
        {
            try
            {
                ArtCatalog.Shared.Prepare(ArtCatalog.Shared.Names<Node>()).GetAwaiter().GetResult();
            }
            catch (Exception caught)
            {
                failure = caught;
            }
        });
        thread.Start();
        thread.Join();
        Assert.Null(failure);
    }
}
