/*
 * Smooths the unscaled frame time on every update, while a routine writes the result to the text
 * once a second.
 */
using System.Globalization;

namespace RuvoUtility;

/// <summary>Shows the frame time once a second, when the developer's switch is on.</summary>
public sealed class FPSDisplay : Component
{
    public Text? _text;

    private float _deltaTime;

    protected override void OnStart()
    {
        Node.SetActive(GlobalValueUtility.UseFPS);
        if (GlobalValueUtility.UseFPS)
            StartRoutine(ShowEverySecond());
    }

    /// <summary>
    /// Moves a tenth of the way to the newest frame time: from 0, a 20 ms frame gives 2 ms, the
    /// next 3.8.
    /// </summary>
    protected override void OnUpdate() => _deltaTime += (Time.UnscaledDelta - _deltaTime) * 0.1f;

    private IEnumerator ShowEverySecond()
    {
        while (true)
        {
            yield return WaitSecond.Get(1);
            _text?.Value =
                string.Format(CultureInfo.InvariantCulture, "{0:0.0} ms ({1:0.} fps)", _deltaTime * 1000, 1 / _deltaTime);
        }
    }
}
