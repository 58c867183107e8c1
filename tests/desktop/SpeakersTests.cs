/*
 * Tests Speakers against made-up devices, and SoundThreads, Scheduling and Standing against real
 * threads of the test process, read from Linux. Speakers asks Devices.TryOpen for a device away
 * from the caller's thread, and each test's delegate decides the answer: none, a Sink, or no
 * return at all. A test then stages a loss through Sink.IsBroken or a change through
 * Devices.IsMoving, and waits for the effect in Lines, the sink's count or the Raised queue. Since
 * those effects come from other threads, waits poll up to Hang instead of expecting them at once.
 */
using System.Collections.Concurrent;
using System.Diagnostics;

namespace Ruvo.Desktop.Tests;

public sealed class SpeakersTests
{
    // Long enough for any look of the speakers' own to have come and gone many times over: reaching it means a hang.
    private static readonly TimeSpan Hang = TimeSpan.FromSeconds(10);

    [Fact]
    public void A_search_for_a_device_that_never_comes_back_holds_up_nothing_that_the_main_thread_calls()
    {
        using var stalled = new ManualResetEventSlim();
        var devices = new Devices(() =>
        {
            stalled.Wait();
            return null;
        });

        // Starts at -1 so that the 0 expected at the end can only have come from reading Period
        // while no device was open.
        int period = -1;
        var main = new Thread(() =>
        {
            var speakers = Speakers.Open(new Mixer(), devices, TextWriter.Null);
            // Without this wait the calls below could all be over before the search began, and the
            // test would prove nothing.
            devices.Asked.Wait(Hang);
            speakers.FillAhead();
            period = speakers.Period;
            speakers.Dispose();
        });
        main.Start();

        bool isDone = main.Join(Hang);
        // The search is let go before anything is asserted, so a failure leaves no thread stuck in
        // it.
        stalled.Set();
        Assert.True(isDone, "the main thread waited for the search");
        Assert.True(devices.Asked.IsSet);
        Assert.Equal(0, period);
    }

    [Fact]
    public void The_game_says_once_that_it_plays_silent_however_often_it_looks_and_once_that_it_sounds_again()
    {
        var said = new Lines();
        Sink first = new(), second = new();
        var answers = new ConcurrentQueue<Func<OpenDevice?>>(
        [
            () => null, () => new OpenDevice(first, 256), () => null, () => null,
            () => new OpenDevice(second, 512),
        ]);
        // Answers are used up in order, one for each search; a search beyond the fifth would get
        // null and show in the count below.
        var devices = new Devices(() => answers.TryDequeue(out var answer) ? answer() : null);
        using (var speakers = Speakers.Open(new Mixer(), devices, said))
        {
            Assert.True(said.WaitFor(2), said.ToString());
            // The line is said apart from the playing, so this also waits until the first sink has
            // been given sound; only then does breaking it test a loss in play.
            Assert.True(SpinWait.SpinUntil(() => speakers.Period == 256 && first.Put > 0, Hang));

            // The stream breaks, as it does when the server goes away.
            first.IsBroken = true;
            Assert.True(said.WaitFor(4), said.ToString());
            Assert.True(SpinWait.SpinUntil(() => speakers.Period == 512 && second.Put > 0, Hang));
        }

        Assert.Equal(
        [
            "Ruvo: there is no sound device; the game plays silent until one is there.",
            "Ruvo: found a sound device; the game sounds again.",
            "Ruvo: the sound device went away; the game plays silent until one is there again.",
            "Ruvo: found a sound device; the game sounds again.",
        ], said.All);
        // One failed search and one find, then two failed searches and one find: five in all, so
        // none is made while a device is open, and the second failure in a row adds no line.
        Assert.Equal(5, devices.Searches);
        // The first device is closed when it breaks, the second when the speakers are disposed;
        // the count is therefore read after the using block.
        Assert.Equal(2, devices.Closes);
    }

    [Fact]
    public void The_threads_that_carry_the_sound_are_raised_by_their_names_and_none_is_left_lower_than_it_was()
    {
        using var over = new ManualResetEventSlim();
        // Starts a thread under the given name and returns its system id once the thread has
        // written it. The thread then stays parked on the event, because the standing of a thread
        // that has ended can no longer be read.
        int Start(string name)
        {
            int id = 0;
            using var started = new ManualResetEventSlim();
            new Thread(() =>
            {
                id = Scheduling.CurrentThread();
                started.Set();
                over.Wait();
            })
            { IsBackground = true, Name = name }.Start();
            started.Wait();
            return id;
        }

        int device = Start("SDLAudioP15"), server = Start("PulseMainloop"), watcher = Start("PulseHotplug");
        int other = Start("SDLTimer");
        var before = new[] { device, server, watcher, other }.Select(id => Scheduling.Of(id)!.Value).ToArray();
        var raised = new HashSet<int>();
        try
        {
            SoundThreads.Raise(raised);
            var after = new[] { device, server, watcher, other }.Select(id => Scheduling.Of(id)!.Value).ToArray();

            Assert.All([device, server, watcher], id => Assert.Contains(id, raised));
            Assert.DoesNotContain(other, raised);
            // At least, not above: limits on the process may refuse the raise, and a thread left
            // where it stood is still right.
            Assert.All(before.Zip(after), pair => Assert.True(pair.Second.IsAtLeast(pair.First), $"{pair.First} to {pair.Second}"));
            Assert.Equal(before[3], after[3]);

            // Where nothing holds the program back, all three go into the real-time class.
            if (Environment.IsPrivilegedProcess)
                Assert.All(after[..3], standing => Assert.Equal(new Standing(SoundThreads.CarryingPriority, 0), standing));
        }
        finally
        {
            over.Set();
        }
    }

    [Fact]
    public void A_favoured_thread_stands_above_ordinary_work_never_below_where_it_stood_and_the_threads_it_starts_with_it()
    {
        bool isFavoured = false;
        Standing? favoured = null, started = null, again = null;
        var thread = new Thread(() =>
        {
            int id = Scheduling.CurrentThread();
            // A lower nice stands higher, so -10 asks for more than the -5 further down, which
            // must leave the thread where it is.
            isFavoured = Scheduling.TryFavour(id, -10);
            favoured = Scheduling.Of(id);
            var child = new Thread(() => started = Scheduling.Of(Scheduling.CurrentThread()));
            child.Start();
            // A new Linux thread takes over the nice of the one that starts it, so the child has
            // to be started between the two requests to show the first.
            child.Join();
            Scheduling.TryFavour(id, -5);
            again = Scheduling.Of(id);
        });
        thread.Start();
        thread.Join();

        // Where nothing holds the program back it gets all it asks for; the limits may allow less, or nothing.
        Assert.True(isFavoured || !Environment.IsPrivilegedProcess);
        if (!isFavoured) return;
        Assert.InRange(favoured!.Value.Nice, -10, -1);
        if (Environment.IsPrivilegedProcess) Assert.Equal(new Standing(0, -10), favoured);
        Assert.Equal(favoured, started);
        Assert.Equal(favoured, again);
    }

    [Fact]
    public void The_process_tells_how_many_threads_it_has()
    {
        // Other tests start and end threads meanwhile, so the count is taken between two listings that agree.
        static int Listed() => Directory.GetDirectories("/proc/self/task").Length;
        // If a thread starts between the steps, say 20 listed and then 21 counted, the try fails
        // and is made again.
        Assert.True(SpinWait.SpinUntil(() => Listed() is var listed && SoundThreads.Count() == listed && Listed() == listed, Hang));
    }

    /// <summary>
    /// The real-time place is compared first and the greater wins, so (1, 0) beats (0, -20). Only
    /// at equal places does nice decide, the lower one winning, and equal standings count as at
    /// least.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, -20, true)]
    [InlineData(0, -20, 1, 0, false)]
    [InlineData(2, 0, 1, 0, true)]
    [InlineData(1, 0, 2, 0, false)]
    [InlineData(0, -5, 0, 0, true)]
    [InlineData(0, 0, 0, -5, false)]
    [InlineData(0, -5, 0, -5, true)]
    public void Any_place_in_the_real_time_class_stands_above_every_nice(int realTime, int nice, int thanRealTime, int thanNice,
        bool isAtLeast) =>
        Assert.Equal(isAtLeast, new Standing(realTime, nice).IsAtLeast(new Standing(thanRealTime, thanNice)));

    [Fact]
    public void The_threads_are_raised_as_a_device_opens_and_again_once_a_device_comes_or_goes()
    {
        var devices = new Devices(() => new OpenDevice(new Sink(), 256));
        var mixer = new Mixer();
        using var speakers = Speakers.Open(mixer, devices, TextWriter.Null);
        Assert.True(SpinWait.SpinUntil(() => !devices.Raised.IsEmpty, Hang));

        // They are looked for in the first seconds, as the device's threads start and name themselves, and then no more.
        Thread.Sleep(TimeSpan.FromSeconds(3.5));
        devices.Raised.Clear();
        // An empty queue tells something only if the speakers look at least once within this
        // pause.
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        Assert.Empty(devices.Raised);

        devices.IsMoving = true;
        Assert.True(SpinWait.SpinUntil(() => !devices.Raised.IsEmpty, Hang));

        // Looking makes garbage, which a song is kept free of: what moves in a song is looked for once it ends.
        Thread.Sleep(TimeSpan.FromSeconds(3.5));
        mixer.InPlay = true;
        devices.Raised.Clear();
        devices.IsMoving = true;
        Thread.Sleep(TimeSpan.FromSeconds(0.3));
        Assert.Empty(devices.Raised);
        // IsMoving was set once, during the song, and is not set again: the raise that follows
        // shows that the change was kept until the song ended.
        mixer.InPlay = false;
        Assert.True(SpinWait.SpinUntil(() => !devices.Raised.IsEmpty, Hang));
    }

    private sealed class Devices(Func<OpenDevice?> search) : IDevices
    {
        private int _searches, _closes;

        public ManualResetEventSlim Asked { get; } = new();

        public int Searches => _searches;

        public int Closes => _closes;

        public OpenDevice? TryOpen()
        {
            // Counted and signalled before the search runs, since the search may block for as long
            // as the test likes.
            Interlocked.Increment(ref _searches);
            Asked.Set();
            return search();
        }

        public void Play()
        {
        }

        /// <summary>
        /// A loss therefore reaches the speakers only through the sink, whose Queued turns -1.
        /// </summary>
        public bool HasGone() => false;

        public volatile bool IsMoving;

        public ConcurrentQueue<long> Raised { get; } = [];

        /// <summary>
        /// Tells of a move once: the assignment in the brackets yields false, so its negation is
        /// true, and the flag is down for the next call.
        /// </summary>
        public bool HasMoved() => IsMoving && !(IsMoving = false);

        public void RaiseThreads() => Raised.Enqueue(Stopwatch.GetTimestamp());

        public void Close() => Interlocked.Increment(ref _closes);

        public void Dispose()
        {
        }
    }

    // A device that takes nothing; once broken, it says so as SDL's stream does.
    private sealed class Sink : ISoundOut
    {
        private int _queued;

        public volatile bool IsBroken;

        public int Put { get; private set; }

        public int Queued => IsBroken ? -1 : _queued;

        /// <summary>
        /// Implemented explicitly because the class already has a property named Put, which counts
        /// the calls and not the sound.
        /// </summary>
        void ISoundOut.Put(ReadOnlySpan<float> stereo)
        {
            // Counted in frames, one sample for each channel: with two channels, 512 floats are
            // 256 frames. Nothing takes them out, so the number only grows.
            _queued += stereo.Length / Mixer.Channels;
            Put++;
        }
    }

    /// <summary>
    /// Keeps the strings given to WriteLine; text sent through Write alone falls to the base class,
    /// which drops it.
    /// </summary>
    private sealed class Lines : TextWriter
    {
        private readonly List<string> _lines = [];

        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;

        public string[] All
        {
            get
            {
                // Copied under the lock, as the speakers may add a line from their own thread
                // while a test reads.
                lock (_lines) return [.. _lines];
            }
        }

        public override void WriteLine(string? value)
        {
            lock (_lines) _lines.Add(value ?? "");
        }

        /// <summary>
        /// Returns true for more lines than asked for too, so a line too many is caught only by
        /// comparing the whole list.
        /// </summary>
        public bool WaitFor(int count) => SpinWait.SpinUntil(() => All.Length >= count, Hang);

        public override string ToString() => string.Join(" / ", All);
    }
}
