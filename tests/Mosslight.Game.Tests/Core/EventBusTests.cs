/*
 * Checks the order in which the event bus calls its listeners, also when one joins or leaves
 * during a broadcast. A, B and C each add their letter to heard, which Broadcast clears first and
 * then returns.
 */
namespace Mosslight.Game.Tests;

public sealed class EventBusTests
{
    private const int Event = EventIDType.AVATARDEAD;

    private readonly EventsManager bus = new();
    private string heard = "";

    [Fact]
    public void Listeners_are_called_once_each_in_the_order_that_they_came()
    {
        // The second A is ignored. Leaving and coming back then moves A behind C.
        Listen(A, B, A, C);
        bus.UnregisterEventListener(Event, A);
        Listen(A);

        Assert.Equal("BCA", Broadcast());
    }

    [Fact]
    public void A_listener_that_leaves_during_a_broadcast_makes_it_skip_the_next()
    {
        Listen(Leave, B, C);

        // B moves up into the place that Leave gave up, and the broadcast goes on to the place
        // after it, C.
        Assert.Equal("C", Broadcast());
        Assert.Equal("BC", Broadcast());

        void Leave(object[] args) => bus.UnregisterEventListener(Event, Leave);
    }

    [Fact]
    public void A_listener_that_comes_during_a_broadcast_waits_for_the_next()
    {
        Listen(_ => Listen(B), A);

        Assert.Equal("A", Broadcast());
        Assert.Equal("AB", Broadcast());
    }

    private void Listen(params Action<object[]>[] listeners) =>
        Array.ForEach(listeners, listener => bus.RegisterEventListener(Event, listener));

    private string Broadcast()
    {
        heard = "";
        bus.Broadcast(Event);
        return heard;
    }

    private void A(object[] args) => heard += "A";

    private void B(object[] args) => heard += "B";

    private void C(object[] args) => heard += "C";
}
