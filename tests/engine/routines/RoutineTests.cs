/*
 * Checks when routines start, wait, resume and end. Each test starts routines on one host
 * component and steps frames; the helper routine writes down the frame number before and after its
 * wait, so the list of frames shows how long each wait took. The list is shared by all routines of
 * a test, in the order in which they ran.
 */
namespace Ruvo.Engine.Tests;

public sealed class RoutineTests : EngineTest
{
    private readonly Host _host = new();
    private readonly List<long> _frames = [];

    public RoutineTests() => new Node().Spawn().Add(_host);

    [Theory]
    [InlineData(0, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1, 60)]
    public void A_shared_wait_keeps_time_for_each_routine(float seconds, int frames)
    {
        var wait = Wait.Seconds(seconds);
        _host.StartRoutine(Yielding(wait));
        Step(10);
        _host.StartRoutine(Yielding(wait));
        Step(100);

        // Steps last 1/60 s, so 0.5 s is 30 frames. The second routine starts at frame 10 and must
        // end at 40, not at 30 with the first. The log then reads 0, 10, 30, 40, hence the sorting
        // of the expected values.
        Assert.Equal(new long[] { 0, frames, 10, 10 + frames }.Order(), _frames);
    }

    [Fact]
    public void A_stopped_clock_holds_scaled_waits_only()
    {
        Time.Scale = 0;
        var scaled = _host.StartRoutine(Yielding(Wait.Seconds(0.1f)));
        var real = _host.StartRoutine(Yielding(Wait.RealSeconds(0.1f)));
        Step(30);

        // Thirty steps are 0.5 s of real time, well beyond both waits.
        Assert.Equal((false, true), (scaled.IsDone, real.IsDone));
    }

    [Fact]
    public void Nested_routines_begin_and_return_without_losing_a_frame()
    {
        _host.StartRoutine(Yielding(Yielding(null)));
        Step(3);

        // The inner routine starts in the frame that yields it, and the outer one resumes in the
        // frame the inner one ends.
        Assert.Equal([0, 0, 1, 1], _frames);
    }

    [Fact]
    public void Deactivation_ends_a_routine_for_good_but_disabling_does_not()
    {
        var routine = _host.StartRoutine(Yielding(Wait.Seconds(0.1f)));
        _host.Enabled = false;
        Assert.False(routine.IsDone);

        _host.Node.SetActive(false);
        _host.StartRoutine(Yielding(null));
        _host.Node.SetActive(true);
        Step(30);
        // The only entry is the first routine's start: the one started on an inactive node never
        // runs its body, and reactivation revives neither.
        Assert.Equal([0], _frames);
    }

    [Fact]
    public void An_exception_ends_its_routine_and_releases_whoever_waits_for_it()
    {
        _host.StartRoutine(Yielding(_host.StartRoutine(Failing())));
        Step(2);

        Assert.Equal(["broken"], TakeFaults());
        // The wait ends in frame 1, the very frame of the throw.
        Assert.Equal([0, 1], _frames);

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    private IEnumerator Yielding(object? awaited)
    {
        _frames.Add(Time.Frame);
        yield return awaited;
        _frames.Add(Time.Frame);
    }

    private sealed class Host : Component;
}
