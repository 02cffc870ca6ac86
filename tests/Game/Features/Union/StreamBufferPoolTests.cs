/*
 * Checks that the pool hands arrays and streams back out by exact length, wiped of their old
 * bytes, and that sizes of zero or less are refused. The tests go round the same path of get,
 * mark, recycle and get again, then compare references to tell reuse from a new allocation.
 */
using RacketRoad.Game.Features.Union.Chat;

namespace RacketRoad.Tests.Game.Features.Union;

public sealed class StreamBufferPoolTests
{
    [Fact]
    public void An_array_comes_back_zeroed_for_its_own_length_only_and_the_pool_stops_growing_past_its_size()
    {
        var pool = new StreamBufferPool();
        var frame = pool.GetBuffer(3);
        // The mark that the zeros checked below must have replaced.
        frame[0] = 7;
        pool.RecycleBuffer(frame);
        pool.RecycleBuffer(null);
        pool.RecycleBuffer([]);

        Assert.NotSame(frame, pool.GetBuffer(4));
        var again = pool.GetBuffer(3);
        Assert.Same(frame, again);
        Assert.Equal([0, 0, 0], again);
        // The one kept array is out again, so zero also shows that null and the empty array were
        // not kept.
        Assert.Equal(0, pool.BufferCount);

        for (var kept = 0; kept < StreamBufferPool.BUFFER_POOL_SIZE + 5; kept++)
            pool.RecycleBuffer(new byte[2]);
        // The pool settles one above its size constant, so four of the arrays offered are dropped.
        Assert.Equal(StreamBufferPool.BUFFER_POOL_SIZE + 1, pool.BufferCount);
    }

    [Fact]
    public void A_stream_buffer_is_reused_with_new_flags_and_copies_out_into_pooled_arrays()
    {
        var pool = new StreamBufferPool();
        var stream = pool.GetStream(8, canWrite: false, canRead: true);
        stream.mBuffer[2] = 5;
        stream.mBuffer[3] = 6;
        Assert.Equal(8, stream.size);
        // Two bytes from index 2, which are the 5 and 6 written above.
        Assert.Equal([5, 6], stream.ToArray(pool, 2, 2));

        pool.RecycleStream(stream);
        var again = pool.GetStream(8, canWrite: true, canRead: false);
        Assert.Same(stream, again);
        Assert.True(again.CanWrite);
        Assert.False(again.CanRead);
        Assert.All(again.mBuffer, value => Assert.Equal(0, value));
    }

    [Fact]
    public void Sizes_of_nothing_are_refused()
    {
        var pool = new StreamBufferPool();
        Assert.Equal(
            "expectedSize must > 0! (Parameter 'expectedSize')",
            Assert.Throws<ArgumentOutOfRangeException>(() => pool.GetBuffer(0)).Message
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => pool.GetStream(-1, true, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => new StreamBuffer(0, true, true));
        // A buffer that cannot be written to must come with bytes to read.
        Assert.StartsWith(
            "bufferSize must > 0 when can not write",
            Assert.Throws<ArgumentException>(() => new StreamBuffer([], canWrite: false, canRead: true)).Message
        );
    }
}
