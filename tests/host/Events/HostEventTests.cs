/*
 * Pins the contract of HostEvent and HostEvent<T>: listeners run in binding order, duplicates
 * count separately, and changes made during an Invoke take effect from the next one. Each listener
 * appends to the shared _calls list, so one comparison checks both who ran and in which order.
 */
using Nokuru.Host.Events;

namespace Nokuru.Tests.Host.Events;

public sealed class HostEventTests
{
    private readonly List<string> _calls = new();

    [Fact]
    public void ListenersRunInBindingOrderAndTheSameOneTwiceRunsTwice()
    {
        var clicked = new HostEvent();
        // Kept in a variable so that the very same delegate is bound twice.
        Action second = () => _calls.Add("second");
        clicked.AddListener(() => _calls.Add("first"));
        clicked.AddListener(second);
        clicked.AddListener(() => _calls.Add("third"));
        clicked.AddListener(second);

        clicked.Invoke();

        Assert.Equal(["first", "second", "third", "second"], _calls);
        Assert.Equal(4, clicked.ListenerCount);
    }

    [Fact]
    public void EveryListenerGetsTheArgumentInBindingOrder()
    {
        var changed = new HostEvent<int>();
        changed.AddListener(v => _calls.Add($"a{v}"));
        changed.AddListener(v => _calls.Add($"b{v}"));

        changed.Invoke(3);
        changed.Invoke(5);

        Assert.Equal(["a3", "b3", "a5", "b5"], _calls);
    }

    [Fact]
    public void AListenerAddedDuringAnInvokeRunsFromTheNextOne()
    {
        var clicked = new HostEvent();
        clicked.AddListener(() =>
        {
            _calls.Add("adder");
            // The count is 1 only in the first call of the first invoke, so the late listener is
            // bound once. It is missing from that invoke's calls and comes last in the second.
            if (_calls.Count == 1) clicked.AddListener(() => _calls.Add("late"));
        });
        clicked.AddListener(() => _calls.Add("last"));

        clicked.Invoke();
        clicked.Invoke();

        Assert.Equal(["adder", "last", "adder", "last", "late"], _calls);
    }

    [Fact]
    public void AListenerRemovedDuringAnInvokeStillRunsInThatOneOnly()
    {
        var clicked = new HostEvent();
        Action removed = () => _calls.Add("removed");
        clicked.AddListener(() =>
        {
            _calls.Add("remover");
            // Runs before the removed listener's turn, which still comes in this invoke. In the
            // second invoke the call finds no binding left and must do nothing.
            clicked.RemoveListener(removed);
        });
        clicked.AddListener(removed);

        clicked.Invoke();
        clicked.Invoke();

        Assert.Equal(["remover", "removed", "remover"], _calls);
    }

    [Fact]
    public void RemovingTakesOneBindingAtATimeAndRemovingAllTakesEvery()
    {
        var changed = new HostEvent<string>();
        Action<string> record = v => _calls.Add(v);
        changed.AddListener(record);
        changed.AddListener(v => _calls.Add("other " + v));
        changed.AddListener(record);

        // Takes away the earliest of the two bindings: what remains is "other x" then "x", whereas
        // dropping the later one would give "x" first.
        changed.RemoveListener(record);
        // A new lambda equals no bound delegate, so this removal must leave the list as it was.
        changed.RemoveListener(v => _calls.Add("never bound"));
        changed.Invoke("x");
        Assert.Equal(["other x", "x"], _calls);

        changed.RemoveAllListeners();
        changed.Invoke("y");
        Assert.Equal(0, changed.ListenerCount);
        Assert.Equal(["other x", "x"], _calls);
    }
}
