/*
 * Checks that an EngineLocal keeps one value per engine: Value reads that of the current engine,
 * For that of a given one, and creating or stepping a host makes its engine current.
 */
namespace Sunstack.Engine.Tests;

public class EngineLocalTests
{
    sealed class Counter
    {
        public int Value;
    }

    /// <summary>
    /// Shared by the tests, yet each new host starts with a fresh Counter.
    /// </summary>
    static readonly EngineLocal<Counter> counter = new(static () => new Counter());

    [Fact]
    public void Each_engine_has_its_own_value_made_on_first_use_and_read_through_the_running_one()
    {
        using var first = new HeadlessHost();
        counter.Value.Value = 5;
        using var second = new HeadlessHost();
        Assert.Equal(0, counter.Value.Value);
        counter.Value.Value = 7;

        first.Step();
        Assert.Equal(5, counter.Value.Value);
        Assert.Equal(7, counter.For(second.Engine).Value);
        second.Step();
        Assert.Equal(7, counter.Value.Value);
    }

    [Fact]
    public void Disposing_an_engine_leaves_the_one_that_was_running_running()
    {
        using var first = new HeadlessHost();
        var second = new HeadlessHost();
        first.Engine.MakeCurrent();
        second.Dispose();
        Assert.Same(first.Engine, Engine.Current);
        // The using disposes this host again at the end, so a second Dispose must do no harm.
        first.Dispose();
        Assert.Null(Engine.Current);
        Assert.Throws<InvalidOperationException>(() => counter.Value);
    }
}
