/*
 * Lets an FXSound value be played or looked up directly by handing the call to
 * SoundManager.Instance. FXSound.None is caught before the manager is touched, so it plays nothing
 * and has no clip.
 */
namespace Ruvo;

/// <summary>The way screens make a sound: <c>FXSound.Btn_Click.Play()</c>.</summary>
public static class SoundManagerEntryExtension
{
    public static void Play(
        this FXSound e, float volume = 1, bool loop = false, InstrumentType instrumentType = InstrumentType.CLASSIC_GUITAR,
        double at = double.NaN)
    {
        if (e != FXSound.None)
            SoundManager.Instance.Play(e, volume, loop, instrumentType, at);
    }

    public static AudioClip? GetAudioClip(this FXSound e, InstrumentType instrumentType = InstrumentType.CLASSIC_GUITAR) =>
        e == FXSound.None ? null : SoundManager.Instance.GetAudioClip(e, instrumentType);
}
