/*
 * Pins down how the event hub subscribes, raises and removes handlers. Each test that subscribes
 * makes a Recorder, adds its methods for an event class, raises events and compares the recorded
 * calls as a whole list, so that order, repeats and silence all count. It then removes whatever it
 * added, because the hub outlives the test.
 */
namespace GaleBlade.Game.Tests;

// The hub is process-wide, so every test uses its own event classes and cleans up its subscriptions.
public class EventsTests
{
    /// <summary>
    /// Both methods are generic, so one recorder can listen to any event class. An entry holds the
    /// method and the run-time class of the event, such as "first Ordered".
    /// </summary>
    sealed class Recorder
    {
        public readonly List<string> calls = new();

        public void First<T>(T e) where T : BaseEvent => calls.Add("first " + e.GetType().Name);

        public void Second<T>(T e) where T : BaseEvent => calls.Add("second " + e.GetType().Name);
    }

    class Unheard : BaseEvent;

    class Ordered : BaseEvent;

    /// <summary>
    /// Parent and Child exist to show that inheritance plays no part in who is called.
    /// </summary>
    class Parent : BaseEvent;

    sealed class Child : Parent;

    /// <summary>
    /// Two tests use this class. xUnit runs the tests of one class one after another, and both
    /// remove their handlers, so they do not hear each other.
    /// </summary>
    sealed class Twice : BaseEvent;

    sealed class Stranger : BaseEvent;

    sealed class Emptied : BaseEvent;

    [Fact]
    public void InstanceIsCreatedOnceAndKept()
    {
        Assert.Same(Events.instance, Events.instance);
    }

    [Fact]
    public void RaisingAClassWithoutSubscribersDoesNothing()
    {
        Events.instance.Raise(new Unheard());
    }

    [Fact]
    public void SubscribersRunInSubscriptionOrder()
    {
        var recorder = new Recorder();
        // Second goes in before First, so a hub that ordered handlers by name would fail.
        Events.instance.AddListener<Ordered>(recorder.Second);
        Events.instance.AddListener<Ordered>(recorder.First);

        Events.instance.Raise(new Ordered());

        Assert.Equal(["second Ordered", "first Ordered"], recorder.calls);
        Events.instance.RemoveListener<Ordered>(recorder.Second);
        Events.instance.RemoveListener<Ordered>(recorder.First);
    }

    [Fact]
    public void OnlySubscribersOfTheExactRunTimeClassAreCalled()
    {
        var recorder = new Recorder();
        Events.instance.AddListener<Parent>(recorder.First);
        Events.instance.AddListener<Child>(recorder.Second);

        Events.instance.Raise(new Child());
        // The variable is typed as the base class, so the hub has to look at the object itself to
        // find its subscribers.
        BaseEvent asParent = new Parent();
        Events.instance.Raise(asParent);

        // Raising the child leaves the parent's subscriber out, or a "first Child" entry would be
        // here.
        Assert.Equal(["second Child", "first Parent"], recorder.calls);
        Events.instance.RemoveListener<Parent>(recorder.First);
        Events.instance.RemoveListener<Child>(recorder.Second);
    }

    [Fact]
    public void TheSameHandlerSubscribesOnceAndOneRemovalEndsIt()
    {
        var recorder = new Recorder();
        Events.instance.AddListener<Twice>(recorder.First);
        // This is a new delegate, but delegates with the same target and method are equal, which
        // is how the hub can recognise the repeat and how the removal finds it.
        Events.instance.AddListener<Twice>(recorder.First);

        Events.instance.Raise(new Twice());
        Events.instance.RemoveListener<Twice>(recorder.First);
        Events.instance.Raise(new Twice());

        // A double subscription would give two entries from the first raise, and a leftover one
        // would add an entry from the second.
        Assert.Equal(["first Twice"], recorder.calls);
    }

    [Fact]
    public void HandlersOfDifferentObjectsAreDifferentSubscriptions()
    {
        // The method is the same but the targets differ, so the two delegates are unequal and both
        // must be kept.
        var one = new Recorder();
        var other = new Recorder();
        Events.instance.AddListener<Twice>(one.First);
        Events.instance.AddListener<Twice>(other.First);

        Events.instance.Raise(new Twice());

        Assert.Single(one.calls);
        Assert.Single(other.calls);
        Events.instance.RemoveListener<Twice>(one.First);
        Events.instance.RemoveListener<Twice>(other.First);
    }

    [Fact]
    public void RemovingAHandlerThatWasNeverAddedChangesNothing()
    {
        var recorder = new Recorder();
        Events.instance.AddListener<Stranger>(recorder.First);

        // The class has a subscriber, only not this one, so the removal must leave the other in
        // place.
        Events.instance.RemoveListener<Stranger>(recorder.Second);
        Events.instance.Raise(new Stranger());

        Assert.Equal(["first Stranger"], recorder.calls);
        Events.instance.RemoveListener<Stranger>(recorder.First);
    }

    [Fact]
    public void AClassWhoseLastHandlerWentIsSilentAndCanBeSubscribedAgain()
    {
        var recorder = new Recorder();
        Events.instance.AddListener<Emptied>(recorder.First);
        Events.instance.AddListener<Emptied>(recorder.Second);
        Events.instance.RemoveListener<Emptied>(recorder.First);
        Events.instance.RemoveListener<Emptied>(recorder.Second);

        // Nothing is recorded here, so the single entry expected below can only come from the
        // raise after subscribing again.
        Events.instance.Raise(new Emptied());
        Events.instance.AddListener<Emptied>(recorder.Second);
        Events.instance.Raise(new Emptied());

        Assert.Equal(["second Emptied"], recorder.calls);
        Events.instance.RemoveListener<Emptied>(recorder.Second);
    }

    [Fact]
    public void RaisingNullIsRefused()
    {
        // The exclamation mark only quiets the compiler; null really reaches Raise. Assert.Throws
        // wants exactly this exception type, so a NullReferenceException would fail.
        Assert.Throws<ArgumentNullException>(() => Events.instance.Raise(null!));
    }
}
