/*
 * Checks the order, membership and isolation of event dispatches on one event type. Add registers
 * a listener under a letter, which the listener appends to a shared string whenever it is called,
 * so a whole pass reads as a word such as "bdac". Dispatch clears that string, sends one event
 * without a value and returns the word.
 */
namespace Joinery.Foundation.Tests;

public sealed class EventDispatcherTests
{
    private const AppEventType Pause = AppEventType.GAME_PAUSE;

    private readonly EventDispatcher bus = new();
    /// <summary>
    /// Keeps the delegates, because registering a listener again or removing it needs the same
    /// instance.
    /// </summary>
    private readonly Dictionary<char, EventListener> listeners = [];
    private string heard = "";

    [Fact]
    public void Listeners_are_called_by_priority_then_arrival_and_only_once()
    {
        Add('a', 0);
        Add('b', 5);
        Add('c', 0);
        Add('d', 5);
        // Already registered, so neither the second registration nor its priority 9 counts;
        // otherwise 'a' would come first or twice.
        bus.AddEventListener(Pause, listeners['a'], 9);
        Assert.Equal("bdac", Dispatch());

        // A null listener stands for every listener of the type.
        bus.RemoveEventListener(Pause, null);
        Assert.False(bus.HasListener(Pause));
    }

    [Theory]
    [InlineData('a', "abc", "bcd")]
    [InlineData('b', "ac", "acd")]
    [InlineData('c', "ab", "abd")]
    public void A_dispatch_skips_whoever_left_during_it_and_whoever_came(char removed, string first, string second)
    {
        // With 'b' removed, the first pass is "ac": 'b' is skipped although it was there at the
        // start, and 'd' waits for the next pass, "acd". The removal is repeated then, when 'b' is
        // already gone, and must do no harm.
        Add('a', then: _ =>
        {
            if (!listeners.ContainsKey('d'))
                Add('d');
            bus.RemoveEventListener(Pause, listeners[removed]);
        });
        Add('b');
        Add('c');

        // Tuple elements are evaluated from left to right, so the left call is the pass in which
        // the listeners change.
        Assert.Equal((first, second), (Dispatch(), Dispatch()));
    }

    [Fact]
    public void A_nested_dispatch_is_a_pass_of_its_own_and_so_is_its_cancellation()
    {
        Add('a', then: evt =>
        {
            if (evt.value is null)
                bus.DispatchEvent(Pause, 7, "seven");
        });
        Add('b', then: evt =>
        {
            if (evt.GetValue<MultiValue<int, string>>() is { v1: 7, v2: "seven" })
                evt.StopPropagation();
        });
        Add('c');

        // The outer 'a' starts the inner pass, which hears "ab" and is stopped by 'b' before 'c'.
        // The outer pass then goes on with "bc", as its own event was not stopped.
        Assert.Equal("aabbc", Dispatch());
    }

    [Fact]
    public void A_listener_that_throws_ends_only_that_dispatch()
    {
        Add('a', then: evt => evt.GetValue<int>());
        Add('b');
        Assert.Throws<InvalidCastException>(() => bus.DispatchEvent(Pause, "text"));

        bus.DispatchEvent(Pause, 1);
        // The string is not cleared between the two dispatches: "a" comes from the one that threw
        // before reaching 'b', "ab" from the next.
        Assert.Equal("aab", heard);
    }

    private void Add(char name, int priority = 0, Action<AppEvent>? then = null) => bus.AddEventListener(Pause, listeners[name] = evt =>
    {
        // Recorded before the extra action runs, so a listener that throws is still heard.
        heard += name;
        then?.Invoke(evt);
    }, priority);

    private string Dispatch()
    {
        heard = "";
        bus.DispatchEvent(Pause);
        return heard;
    }
}
