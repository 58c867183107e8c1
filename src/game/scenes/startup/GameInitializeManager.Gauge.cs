namespace Ruvo;

// The gauge jumps when a stage is reached, and creeps towards the next meanwhile.
public sealed partial class GameInitializeManager
{
    /// <summary>The stages of the gauge.</summary>
    public enum ProgressStep { PS_NONE, PS_DOWNLOAD, PS_DATELOAD, PS_NETWORK }

    private float _gaugeProgress = 0.25f, _maxProgress = 0.25f;

    public event Action<float>? OnLoadingProgress;

    /// <summary>For listeners to share; the steps themselves end by setting <see cref="IsInitProcessSuccess"/>.</summary>
    public Action? OnLoadingComplete { get; set; }

    public void SetProgressGauge(ProgressStep step)
    {
        (_gaugeProgress, _maxProgress) = step switch
        {
            ProgressStep.PS_NONE => (0.25f, 0.5f),
            ProgressStep.PS_DOWNLOAD => (0.5f, 0.75f),
            ProgressStep.PS_DATELOAD => (0.75f, 0.9f),
            _ => (1, _maxProgress),
        };
        OnLoadingProgress?.Invoke(_gaugeProgress);
    }

    private IEnumerator CreepGauge()
    {
        while (_gaugeProgress < 1)
        {
            _gaugeProgress = MathF.Min(_gaugeProgress + 0.01f, _maxProgress);
            OnLoadingProgress?.Invoke(_gaugeProgress);
            yield return WaitSecond.Get(0.1f);
        }

        OnLoadingProgress?.Invoke(_gaugeProgress);
    }
}
