/*
 * Holds the plain UiEvent and the one that passes an int to the same rules about changing handlers
 * and copying. Plain and Valued wrap each in an Event record, so the test bodies deal with
 * parameterless actions alone. Make picks the wrapper from the kind that the theory data passes
 * in.
 */
using DavoZadevor.Engine.UI;

namespace DavoZadevor.Engine.Tests.UI;

public class UiEventTests
{
    /// <summary>The same calls on a plain event and on one that passes a value, so both are held to the same rules.</summary>
    private sealed record Event(Action<Action> Add, Action<Action> Remove, Action Invoke, Func<Event> Copy);

    private static Event Plain(UiEvent e)
    {
        // Maps each action to the delegate registered for it. Remove therefore works only for
        // actions added through the same wrapper, and a copy's wrapper starts with an empty map.
        var wrapped = new Dictionary<Action, Action>();
        return new(a => e.AddListener(wrapped[a] = a), a => e.RemoveListener(wrapped[a]), e.Invoke, () => Plain(e.Copy()));
    }

    private static Event Valued(UiEvent<int> e)
    {
        var wrapped = new Dictionary<Action, Action<int>>();
        // Removal needs the very delegate that was added, as a second lambda would not be equal to
        // it. The 7 is ignored by the adapter.
        return new(a => e.AddListener(wrapped[a] = _ => a()), a => e.RemoveListener(wrapped[a]), () => e.Invoke(7), () => Valued(e.Copy()));
    }

    public static TheoryData<string> Kinds => ["plain", "valued"];

    private static Event Make(string kind) => kind == "plain" ? Plain(new UiEvent()) : Valued(new UiEvent<int>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Handlers_added_or_removed_during_a_call_change_the_next_call_only(string kind)
    {
        var e = Make(kind);
        var calls = new List<string>();
        Action late = () => calls.Add("late");
        Action second = () => calls.Add("second");
        e.Add(() =>
        {
            calls.Add("first");
            // True again in the second Invoke, because the list was cleared. Late is then added
            // once more, but that waits for a later call, so it appears once below.
            if (calls.Count == 1)
            {
                e.Add(late);
                e.Remove(second);
            }
        });
        e.Add(second);

        e.Invoke();
        Assert.Equal(["first", "second"], calls);

        calls.Clear();
        e.Invoke();
        Assert.Equal(["first", "late"], calls);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_copy_starts_with_the_same_handlers_and_keeps_its_own_list(string kind)
    {
        var e = Make(kind);
        var calls = new List<string>();
        e.Add(() => calls.Add("shared"));
        // The copy is thus taken from an event that has already been called.
        e.Invoke();
        var copy = e.Copy();

        calls.Clear();
        copy.Invoke();
        Assert.Equal(["shared"], calls);

        copy.Add(() => calls.Add("copy only"));
        calls.Clear();
        e.Invoke();
        Assert.Equal(["shared"], calls);

        calls.Clear();
        copy.Invoke();
        Assert.Equal(["shared", "copy only"], calls);
    }
}
