using System.Collections.Concurrent;

namespace Ruvo.Benchmarks;

/// <summary>
/// Puts key events on the window's queue from a thread of its own. A player knows nothing of frames, so the keys come at any
/// moment of one, also while the game is busy drawing.
/// </summary>
internal sealed class Fingers : IDisposable
{
    private readonly BlockingCollection<KeyStroke> _toPress = [];
    private readonly ConcurrentQueue<long> _pressTimes = [];
    private readonly HashSet<Key> _held = [];
    private readonly Action<KeyStroke> _keyboardBefore = Performer.Keyboard;
    private readonly Thread _thread;
    private readonly Random _dice = new(1);
    private int _underWay;

    public Fingers()
    {
        _thread = new Thread(Work) { IsBackground = true };
        _thread.Start();
        Performer.Keyboard = Send;
        Input.KeyArrived.Add(OnArrival);
    }

    /// <summary>Raised with the time of a key's event, just before the game routes it.</summary>
    public event Action<KeyStroke, long>? Arriving;

    /// <summary>Some key has not reached the game yet, so what is on the lanes is not to be acted on again.</summary>
    public bool AreBusy => _underWay > 0;

    public void Dispose()
    {
        Input.KeyArrived.Remove(OnArrival);
        Performer.Keyboard = _keyboardBefore;
        _toPress.CompleteAdding();
        _thread.Join();
        _toPress.Dispose();
    }

    private void Send(KeyStroke stroke)
    {
        if (!(stroke.IsDown ? _held.Add(stroke.Key) : _held.Remove(stroke.Key))) return;
        _underWay++;
        _toPress.Add(stroke);
    }

    private void OnArrival(KeyStroke stroke)
    {
        if (!_pressTimes.TryDequeue(out long pressed)) return;
        _underWay--;
        Arriving?.Invoke(stroke, pressed);
    }

    private void Work()
    {
        const int FrameMilliseconds = 17;
        foreach (var stroke in _toPress.GetConsumingEnumerable())
        {
            if (stroke.IsDown) Thread.Sleep(_dice.Next(FrameMilliseconds));
            _pressTimes.Enqueue(Stopwatch.GetTimestamp());
            WindowKeys.Push(stroke);
        }
    }
}
