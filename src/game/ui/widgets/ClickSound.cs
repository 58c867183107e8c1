namespace Ruvo;

/// <summary>The sound rule that buttons and toggles share.</summary>
internal static class ClickSound
{
    /// <summary>All controls click alike, except the silent ones and those that pick an object.</summary>
    public static FXSound Uniform(FXSound sound) => sound is FXSound.None or FXSound.SelectObj ? sound : FXSound.Btn_Click;

    public static void Play(FXSound sound, float volume)
    {
        if (sound != FXSound.None) sound.Play(volume);
    }
}
