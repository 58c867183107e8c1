/*
 * Checks what happens within one frame of the world and in which order, how a frame's length
 * becomes game time and real time, and how work done on other threads comes back. Components,
 * routines, a tween and a drawing callback write to one log, so its order is the order of the
 * frame. The tests step the world with lengths of their own choosing.
 */
namespace Ruvo.Engine.Tests;

public sealed class FrameTests : EngineTest
{
    private readonly List<string> _log = [];

    [Fact]
    public void A_frame_takes_input_then_fixed_steps_update_routines_tweens_late_update_drawing_and_its_end()
    {
        var part = new Node("Part").Spawn().Add(new Parts(_log));
        var doomed = new Node("Doomed").Spawn().Add(new Parts(_log));
        World.Step(0.005f);
        // Drops what the first step logged, so that only the frame under test remains.
        _log.Clear();

        part.StartRoutine(Logging(null, "routine"));
        part.StartRoutine(Logging(Wait.FixedStep, "fixed routine"));
        part.StartRoutine(Logging(Wait.EndOfFrame, "end of frame"));
        Tween.Progress(1, _ => _log.Add("tween"));
        World.Get<InputSystem>().KeyDown(Key.D);
        doomed.Node.Destroy();
        // Destroying is put off: the doomed part still goes through all its updates and logs its
        // end last. The routines and the tween haven't logged anything yet either.
        Assert.Empty(_log);

        // Exactly one fixed step falls into this frame, and none into the last.
        World.Step(0.025f, () => _log.Add("draw"));
        Assert.Equal(
            [
                "Part fixed, D pressed", "Doomed fixed, D pressed", "fixed routine", "Part update", "Doomed update", "routine",
                "tween", "Part late", "Doomed late", "draw", "end of frame", "Doomed destroyed",
            ],
            _log);
    }

    [Theory]
    [InlineData(1 / 60f, 1 / 60f, 1 / 60f)]
    [InlineData(2, 1 / 3f, 1 / 20f)]
    public void A_long_frame_is_clamped_and_smoothed_but_counted_whole_in_real_time(float seconds, float unscaled, float smooth)
    {
        Time.Scale = 0.5f;
        Step();
        var (now, real) = (Time.Now, Time.Real);

        World.Step(seconds);

        Assert.Equal((unscaled, unscaled / 2), (Time.UnscaledDelta, Time.Delta));
        // At half speed, a regular frame must smooth to 1/120. After the 2 s frame the value may
        // rise, but only up to 1/40, far below the clamped 1/6.
        Assert.InRange(Time.SmoothDelta, 1 / 120f - 1e-6f, smooth / 2 + 1e-6f);
        Assert.Equal(unscaled / 2, Time.Now - now, 5);
        // Game time moves on by the clamped and scaled length, 1/3 / 2 = 1/6 for the long frame,
        // while real time takes the whole 2 s.
        Assert.Equal(seconds, Time.Real - real, 5);
    }

    [Fact]
    public void Work_run_aside_leaves_the_frame_and_answers_at_the_start_of_a_later_one()
    {
        int main = Environment.CurrentManagedThreadId;
        using var release = new ManualResetEventSlim();
        List<string> answers = [];
        World.RunAside(() =>
        {
            // Holds the job back so that the next step surely runs while it is unfinished. The
            // limit keeps a failed test from leaving a thread blocked.
            release.Wait(TimeSpan.FromSeconds(10));
            return Environment.CurrentManagedThreadId == main ? "on the frame's thread" : "aside";
        }, answer => answers.Add($"{answer}, answered {(Environment.CurrentManagedThreadId == main ? "on it" : "elsewhere")}"));
        // The type is spelled out because a lambda that only throws gives nothing to infer it
        // from.
        World.RunAside<int>(() => throw new InvalidDataException("broken"), _ => answers.Add("answered a failure"));

        Step();
        release.Set();
        Assert.True(World.AwaitAsideWork(TimeSpan.FromSeconds(10)));
        // The work is finished, but its answer is held until a step hands it over on the frame's
        // own thread.
        Assert.Empty(answers);

        Step();
        Assert.Equal(["aside, answered on it"], answers);
        // A failed job reports a fault and never calls its answer.
        Assert.Equal(["broken"], TakeFaults());
    }

    private IEnumerator Logging(object? awaited, string line)
    {
        yield return awaited;
        _log.Add(line);
    }

    private sealed class Parts(List<string> log) : Component
    {
        /// <summary>
        /// Asks for the key within the fixed step, which shows that input is taken in before it.
        /// </summary>
        protected override void OnFixedUpdate() => log.Add($"{Name} fixed{(Input.WasPressed(Key.D) ? ", D pressed" : "")}");
        protected override void OnUpdate() => log.Add($"{Name} update");
        protected override void OnLateUpdate() => log.Add($"{Name} late");
        protected override void OnDestroy() => log.Add($"{Name} destroyed");
    }
}
