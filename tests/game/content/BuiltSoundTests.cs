/*
 * Checks that the built content has a file for each entry of the sound table and three more; keys
 * below EffectSoundStart are looked up in the instrument's own sample folder.
 */
namespace Ruvo.Tests;

public sealed class BuiltSoundTests
{
    [Theory]
    [InlineData(InstrumentType.CLASSIC_GUITAR)]
    [InlineData(InstrumentType.PIANO)]
    public void EverySoundThatTheGameNamesIsBuilt(InstrumentType instrument)
    {
        var files = SoundFiles.CreateTable()
            .Select(s => s.Key < FXSound.EffectSoundStart ? SoundFiles.SampleFolder(instrument) + s.Value : s.Value)
            .Concat(["Sound/Analyze_MuteSound.ogg", "Sound/Notification/SE_Push1.ogg", "Sound/Notification/SE_Push2.ogg"]);

        Assert.All(files, file => Assert.True(File.Exists(Path.Combine(BuiltContent.Folder, file)), file));
    }
}
