/*
 * Pins down the behaviour of three containers: a priority queue, a cyclic list and an object pool.
 * The queue and list tests work on plain values. The pool tests create nodes, so they build a
 * TestWorld first and run a frame after destroying something before they look at the result.
 */
using Penalty.Engine;
using Penalty.Game.Core;
using Penalty.Tests.Game.Support;

namespace Penalty.Tests.Game.Core;

public class ContainerTests
{
    /// <summary>
    /// Ties come out as a binary heap leaves them, not in order of arrival. With a1 b1 c1, a leaves
    /// first, the last entry c moves to the root and stays there because b is not greater, so the
    /// order is acb.
    /// </summary>
    [Theory]
    [InlineData("a0 b2 c1", "bca")]
    [InlineData("a1 b1", "ab")]
    [InlineData("a1 b1 c1", "acb")]
    [InlineData("a1 b1 c1 d2", "dbca")]
    [InlineData("a5", "a")]
    public void ThePriorityQueueHandsOutTheGreatestFirstAndTiesInItsHeapOrder(string queued, string expected)
    {
        // The full name keeps this apart from the PriorityQueue in System.Collections.Generic.
        var queue = new Penalty.Game.Core.PriorityQueue<char, int>();
        foreach (var entry in queued.Split(' ')) queue.Enqueue(entry[0], entry[1] - '0');

        var order = "";
        while (!queue.IsEmpty) order += queue.Dequeue();

        Assert.Equal(expected, order);
        Assert.Equal(0, queue.Count);
        Assert.Throws<ArgumentOutOfRangeException>(() => { queue.Dequeue(); });
        // The failed Dequeue must leave the queue empty, not with a count below zero.
        Assert.True(queue.IsEmpty);
    }

    [Fact]
    public void ThePriorityQueueTakesItsOrderFromTheComparer()
    {
        // Under this comparer 1 ranks above 9, so the greatest entry is the one with the smallest
        // number.
        var reversed = Comparer<int>.Create((a, b) => b.CompareTo(a));
        var queue = new Penalty.Game.Core.PriorityQueue<string, int>(reversed);
        queue.Enqueue("late", 9);
        queue.Enqueue("soon", 1);
        Assert.Equal("soon", queue.Dequeue());
    }

    [Fact]
    public void TheCyclicListWrapsBothWaysAndKeepsItsPlaceOnBadIndexes()
    {
        var list = new CyclicList<string>(["a", "b", "c"]);
        list.SetIndex(2);
        Assert.Equal("a", list.GetNext());
        Assert.Equal("c", list.GetPrevious());
        list.SetIndex(5);
        Assert.Equal("c", list.GetCurrent());

        list.SetIndexWhere(s => s == "z");
        Assert.Equal("a", list.GetNext());

        // Every entry matches, yet the 1 passed in leads to b and not to the first match, a.
        list.SetIndexWhere(1, s => s != "z");
        Assert.Equal("b", list.GetCurrent());
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => list[3]);
        Assert.StartsWith("Index was out of range. Must be non-negative and less than the size", error.Message);
    }

    [Fact]
    public void TheCyclicListSharesItsOwnersList()
    {
        List<int> owned = [1, 2, 3];
        var list = new CyclicList<int>(owned);
        owned.Add(4);
        // Remove takes a value, not an index: removing index 1 would leave 1, 3, 4.
        list.Remove(1);
        Assert.Same(owned, list.GetList());
        Assert.Equal([2, 3, 4], owned);
        Assert.Equal(3, list.Count);
    }

    sealed class Icon : Component;

    [Fact]
    public void ThePoolReusesSwitchedOffCopiesAndMakesMoreWhenEmpty()
    {
        using var test = new TestWorld();
        var made = 0;
        // The counter runs as copies are made, so the three made up front are icon 0 to icon 2 and
        // a copy made on demand is icon 3.
        var pool = new GenericPool<Icon>(() => new Node($"icon {made++}").Add(new Icon()), 3);
        Assert.Equal((3, 0), (pool.AvailableCount, pool.ActiveCount));
        Assert.All(test.World.Persistent.Roots.Where(r => r.Name.StartsWith("icon")), r => Assert.False(r.ActiveSelf));

        var taken = Enumerable.Range(0, 3).Select(_ => pool.GetObject()).ToList();
        Assert.Equal((0, 3), (pool.AvailableCount, pool.ActiveCount));
        Assert.All(taken, t => Assert.True(t.Node.ActiveInHierarchy));
        var fourth = pool.GetObject();
        Assert.Equal(4, pool.ActiveCount);
        Assert.Equal("icon 3", fourth.Node.Name);

        pool.ReturnObject(fourth);
        // The second return must be refused, or the same copy could be handed to two users.
        pool.ReturnObject(fourth);
        Assert.False(fourth.Node.ActiveSelf);
        Assert.Contains("[GenericPool] Attempted to return an object that was not in the active objects set.",
            test.World.Log.Lines);
        Assert.Same(fourth, pool.GetObject());
    }

    [Fact]
    public void ThePoolPassesOverCopiesDestroyedWithTheirSceneAndCleansUp()
    {
        using var test = new TestWorld();
        var pool = new GenericPool<Icon>(() => new Node("icon").Add(new Icon()), 1);
        var taken = pool.GetObject();
        pool.ReturnObject(taken);
        test.World.Destroy(taken.Node);
        test.World.Frame(0.02);

        var next = pool.GetObject();
        Assert.NotSame(taken, next);
        // The destroyed copy was the only spare, so zero shows it was dropped and not put back.
        Assert.Equal(0, pool.AvailableCount);

        // The copy is still handed out here, so Cleanup has to destroy active copies too.
        pool.Cleanup();
        test.World.Frame(0.02);
        Assert.False(next.Node.IsAlive);
        Assert.Equal((0, 0), (pool.AvailableCount, pool.ActiveCount));
    }
}
