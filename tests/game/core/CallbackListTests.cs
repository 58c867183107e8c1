/*
 * Exercises callback lists and the delegates in them: adding, removing, delays, calls by method
 * name, copying and guarded invocation. The callbacks leave their marks in _calls or in a Bell's
 * Heard list, so the assertions check order and number together. Errors inside callbacks are
 * caught through Stage.FaultsOf.
 */
using static Ruvo.EventDelegateParameter;

namespace Ruvo.Tests;

public sealed class CallbackListTests
{
    private readonly EventDelegateList _list = new();
    private string _calls = "";

    /// <summary>
    /// The first run gives "a-b" and the second "ab". Adding A again neither runs it twice nor
    /// makes it a one-shot, C is removed through a new delegate that is equal to the old one, and B
    /// still gets its turn although Leave removes itself during the run.
    /// </summary>
    [GameFact]
    public void PlainCallbacksAreToldApart()
    {
        _list.Add(A);
        _list.Add(Leave);
        _list.Add(B);
        _list.Add(C);
        _list.Add(A, oneShot: true);
        _list.Remove(new EventDelegate(C));

        _list.Execute();
        _list.Execute();

        Assert.Equal("a-bab", _calls);

        void Leave()
        {
            _calls += "-";
            _list.Remove(Leave);
        }
    }

    /// <summary>
    /// Each run gives "ab": B is added during the first and still called in it. Both one-shots are
    /// gone by the second run.
    /// </summary>
    [GameFact]
    public void AFailingOneShotIsReportedAndDroppedAndTheRestRunWithThoseAddedMeanwhile()
    {
        _list.Add(() => throw new InvalidOperationException("broken"), oneShot: true);
        _list.Add(() => _list.Add(B), oneShot: true);
        _list.Add(A);

        Assert.Equal(["broken"], Stage.FaultsOf(_list.Execute));
        _list.Execute();

        Assert.Equal("abab", _calls);
    }

    /// <summary>
    /// After 0.4 seconds nothing has come, after 0.6 the call has. The second one is cancelled in
    /// time, so waiting a whole second adds nothing.
    /// </summary>
    [GameFact]
    public void ADelayedCallComesLaterUnlessItIsCalledOff()
    {
        _list.Add(A).delay = 0.5f;

        _list.Execute();
        Stage.Wait(0.4f);
        Assert.Equal("", _calls);
        Stage.Wait(0.2f);

        _list.Execute();
        _list.Cancel();
        Stage.Wait(1);
        Assert.Equal("a", _calls);
    }

    [GameFact]
    public void ANamedMethodIsChosenByItsArgumentsAndGetsThemFromLiteralsAndMembers()
    {
        var bell = NewBell();
        Call(new(ParameterType.INTEGER, "12"));
        Call(new(ParameterType.FLOAT, "1.5"));
        Call(new(ParameterType.ENUM, "1"));
        // Text that is no number arrives as 0 and still picks the int overload.
        Call(new(ParameterType.INTEGER, "x"));
        new EventDelegate(bell, "Greet", new EventDelegateParameter(bell, "Name")).Execute();

        Assert.Equal([12, 1.5f, InstrumentType.PIANO, 0, "Bell"], bell.Heard);

        void Call(EventDelegateParameter argument) => new EventDelegate(bell, "Ring", argument).Execute();
    }

    [GameFact]
    public void AMissingMethodIsReportedOnceAndAWrongArgumentWithBothTypes()
    {
        _list.DirectAdd(new(NewBell(), "Toll"));
        _list.DirectAdd(new(NewBell(), "Greet", new EventDelegateParameter(5)));

        // The list runs twice. Assert.Single on the second run shows that the missing method is
        // not reported again, while the wrong argument is.
        Assert.Equal("Could not find method 'Toll' on Bell", Stage.FaultsOf(_list.Execute)[0]);
        Assert.Matches(@"^Error calling Bell\.Greet: .*\n  Expected: String\n  Received: Int32$",
            Assert.Single(Stage.FaultsOf(_list.Execute)));
    }

    [GameFact]
    public void TheListOfACopyCallsTheCopy()
    {
        var bell = NewBell();
        bell.Pulled.Add(bell.Ring);
        bell.Pulled.Add(bell.Ring);
        bell.Pulled.Execute();

        var copy = bell.Copy();
        copy.Pulled.Execute();

        // The bell was rung once although Ring was added twice. The copy starts with that one
        // entry and adds its own, and the bell's count stays at 1.
        Assert.Equal((1, 2), (bell.Heard.Count, copy.Heard.Count));
    }

    [GameFact]
    public void AGuardedCallSkipsDeadListenersAndRefusesWrongArguments()
    {
        var (dead, alive) = (NewBell(), NewBell());
        // The dead bell comes first, so skipping it must not keep the call from the one behind it.
        // The long 2L does not fit the int parameter and reaches nobody.
        var rung = (Action<int>)dead.Ring + alive.Ring;
        dead.Node.DestroyNow();

        rung.ValidInvoke(1);
        rung.ValidInvoke(2L);

        Assert.Equal(["Parameters Error"], Stage.FaultsOf(() => rung.ValidInvoke(3, 4)));
        Assert.Empty(dead.Heard);
        Assert.Equal([1], alive.Heard);
    }

    private static Bell NewBell() => new Node("Bell").Spawn().Add<Bell>();

    private void A() => _calls += "a";

    private void B() => _calls += "b";

    private void C() => _calls += "c";

    /// <summary>
    /// Heard holds objects, so an entry keeps the type it came with and shows which overload of
    /// Ring ran.
    /// </summary>
    private sealed class Bell : Component
    {
        public EventDelegateList Pulled { get; } = new();
        public List<object> Heard { get; } = [];

        public void Ring() => Heard.Add("ring");
        public void Ring(int times) => Heard.Add(times);
        public void Ring(float seconds) => Heard.Add(seconds);
        public void Ring(InstrumentType instrument) => Heard.Add(instrument);
        public void Greet(string name) => Heard.Add(name);
    }
}
