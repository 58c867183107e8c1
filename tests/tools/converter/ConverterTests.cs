/*
 * Tests the conversion of MIDI songs into guitar charts at two levels. Convert drives
 * GuitarConverter directly and hands back its chart, while Run calls the whole command in-process,
 * with its charts going to Out. Songs are built from Key lists by the helpers of MidiTest and
 * saved in its temporary folder, where a second Save under the same name replaces the first.
 * Converts adds the rule that the tests of damaged input rely on: a file yields either a chart or
 * error lines, never both.
 */
using CsCheck;
using Ruvo;
using Ruvo.ContentBuilder;

namespace MIDI.Tests;

public sealed class ConverterTests : MidiTest
{
    /// <summary>
    /// A song that converts without errors. The velocity of 50 makes the Lane2 key a hold, and both
    /// sounds from 960 on start within it. The event keys come last, so Tune[..^1] has one event
    /// too few and fails.
    /// </summary>
    private static Key[] Tune =>
    [
        new(StartMarker, 0, 0), new(Lane1, 720, 960), new(45, 720, 900, Velocity: 85),
        new(Lane2, 960, 1440, Velocity: 50), new(60, 960, 1500, Velocity: 100), new(64, 1200, 1300, Velocity: 100), .. TwoEvents,
    ];

    private string Out => Path.Combine(Folder, "out");

    /// <summary>
    /// Volume does not simply rise with velocity: 84 gives 1 but 85 gives 0.8, and 119 gives 0.9
    /// but 121 gives 0.6.
    /// </summary>
    [Theory]
    [InlineData(45, 85, 84, 0.8f)]
    [InlineData(37, 95, 17, 0.95f)]
    [InlineData(96, 121, 566, 0.6f)]
    [InlineData(84, 127, 521, 1f)]
    [InlineData(28, 105, 8, 0.5f)]
    [InlineData(35, 119, 6, 0.9f)]
    [InlineData(25, 84, 1, 1f)]
    public void PitchAndVelocityChooseTheSampleAndItsVolume(int pitch, int velocity, int sample, float volume) =>
        Assert.Equal(
            ((FXSound)sample, volume), (GuitarConverter.GetFXSound(pitch, velocity), GuitarConverter.GetVelocityToVolume(velocity)));

    /// <summary>
    /// Sends each sample's own pitch and highest velocity back through the lookup. The results must
    /// be 1 to 569 in order, so a sample hidden behind another one shows up as a wrong number.
    /// </summary>
    [Fact]
    public void EverySampleIsReachedByThePitchAndVelocityThatItWasMadeFor() => Assert.Equal(
        Enumerable.Range(1, 569),
        Sample.All.Select(sample => (int)GuitarConverter.GetFXSound(sample.Pitch, sample.HighestVelocity)));

    /// <summary>
    /// Both ends of the hold range, 50 and 100, belong to it. The lane key starts at 0, long before
    /// the event keys, and is therefore note 0 of the chart.
    /// </summary>
    [Theory]
    [InlineData(0, NoteType.Normal)]
    [InlineData(49, NoteType.Normal)]
    [InlineData(50, NoteType.Long)]
    [InlineData(100, NoteType.Long)]
    [InlineData(101, NoteType.Normal)]
    public void ALaneNotesVelocityChoosesItsKind(int velocity, NoteType kind) =>
        Assert.Equal(kind, Convert([new(Lane1, 0, 240, velocity), .. TwoEvents]).Chart.GuitarNoteList[0].NoteType);

    /// <summary>
    /// The cases fit slots of 240 ticks: 0 and 10 share one, 0 and 250 do not. In the third case 0
    /// and 240 fill the two slots, and 470, 480 and -1 add none. The sounds need not be in order,
    /// and a hold of no length scores nothing.
    /// </summary>
    [Theory]
    [InlineData(480, new[] { 0, 250 }, 2)]
    [InlineData(480, new[] { 0, 10 }, 1)]
    [InlineData(250, new[] { 470, 0, 240, 480, -1 }, 2)]
    [InlineData(0, new[] { 0 }, 0)]
    public void AHoldScoresEachSlotInWhichASoundStarts(int length, int[] sounds, int groups)
    {
        var hold = new GuitarNoteInfo { NoteType = NoteType.Long, EndTick = length };
        hold.SoundInfoList.AddRange(sounds.Select(tick => new GuitarSoundInfo { StartTick = tick }));

        Assert.Equal(groups, hold.GetSoundGroupCount());
    }

    [Fact]
    public void ASoundGoesToTheFirstTapOrHoldOfItsChannelAndNeverToAMarker()
    {
        // The sound at 0 falls within both channel 0 lane keys and goes to Lane2's, which comes
        // first in the chart. The one at 240 goes to Lane1's, since Lane2's ends at that very
        // tick. Key 21 is on channel 1, where no sound plays, so it gets none.
        var notes = Convert(
        [
            new(EventMarker, 0, 120), new(EventMarker, 960, 1200), new(21, 0, 200, Channel: 1),
            new(Lane1, 0, 960), new(Lane2, 0, 240), new(60, 0, 100), new(62, 240, 300),
        ]).Chart.GuitarNoteList;

        Assert.Equal([0, 3, 2, 1, 0], notes.Select(note => (int)note.NoteLine));
        // The last marker also counts 1, though no sound key starts during it, so a marker's entry
        // does not come from the song's sound keys.
        Assert.Equal([1, 0, 1, 1, 1], notes.Select(note => note.SoundInfoList.Count));
        Assert.Equal(240, notes[3].SoundInfoList[0].StartTick);
    }

    [Fact]
    public void EachCheckReportsItsOwnError()
    {
        // One song breaks every check at once, which shows that the converter gathers errors
        // instead of stopping at the first. The sound at 240 starts just as Lane1's key ends and
        // is left without a note; the one at 480 meets only a marker, which takes no sounds.
        Key[] keys =
            [new(Lane1, 0, 240), new(Lane2, 300, 300), new(60, 240, 300, 100), new(EventMarker, 480, 720), new(62, 480, 500, 50)];
        var path = Save(Song(keys, division: 96));
        var converter = new GuitarConverter();

        Assert.False(converter.ReadMidiFile(path, "song"));
        Assert.Equal(
            [
                $"The division is 96; a chart needs 480 ticks to the quarter note / filePath : {path}",
                $"1번째 노트 상태 불량 StartTick : 300 / EndTick : 300 / filePath : {path}",
                "song 이벤트 노트 오류, 이벤트 노트 갯수 1",
                $"재생노트가 없음! SoundInfo StartTick : 240 / Sound : C3_6 / Volume : 1 / filePath : {path}",
                $"재생노트가 없음! SoundInfo StartTick : 480 / Sound : D3_1 / Volume : 0.5 / filePath : {path}",
            ],
            converter.Errors);
    }

    [Fact]
    public void TheCommandWritesChartsThatTheGameReadsAndNoneForAFileThatFails()
    {
        var (bad, missing) = (Save(Song(Tune[..^1]), "bad"), Path.Combine(Folder, "missing.mid"));
        Assert.Equal(1, Run(bad).Exit);
        // A run in which no file converts must not even create the output folder.
        Assert.False(Directory.Exists(Out));

        Assert.Equal((0, ""), Run(Save(Song(Tune), "first")));
        // The good file comes after three bad ones and must still be converted, though the exit
        // code stays 1.
        var (exit, errors) = Run(bad, missing, Folder, Save(Song(Tune), "second"));

        Assert.Equal(1, exit);
        Assert.Equal([bad, missing, Folder], Lines(errors).Select(line => line.Split(": ")[0]));
        Assert.Equal($"{Folder}: is a folder; name the MIDI files in it instead.", Lines(errors)[^1]);
        Assert.Equal(
            ["MaxScore.csv", "first.json", "second.json"],
            Directory.GetFileSystemEntries(Out).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        // The list keeps the entry of the earlier run and gains the new one.
        Assert.Equal("first,5\nsecond,5\n", File.ReadAllText(Path.Combine(Out, "MaxScore.csv")));

        var text = File.ReadAllText(Path.Combine(Out, "first.json"));
        var chart = Json.Read<GuitarJsonData>(text)!;
        Assert.Equal(text, Json.Write(chart, pretty: true));
        // Sound ticks count from the start of their note: the hold starts at 960, so the key from
        // 1200 to 1300 becomes 240 to 340.
        Assert.Equal(
            [(0, 540), (240, 340)], chart.GuitarNoteList[2].SoundInfoList.Select(sound => (sound.StartTick, sound.EndTick)));
        Assert.Equal([FXSound.C0, FXSound.A1_3, FXSound.C3_6, FXSound.E3_6, FXSound.None], chart.GetUseSoundList());
    }

    [Fact]
    public void AChartWhoseScoreCannotBeListedLeavesTheOutputFolderAsItWas()
    {
        Assert.Equal(0, Run(Save(Song(Tune), "first")).Exit);
        var before = File.ReadAllBytes(Path.Combine(Out, "first.json"));
        // A folder in place of the score list makes it impossible to write.
        File.Delete(Path.Combine(Out, "MaxScore.csv"));
        Directory.CreateDirectory(Path.Combine(Out, "MaxScore.csv"));

        // The extra lane key makes this song differ from the first one, so an overwritten
        // first.json would show in the byte comparison below.
        var (exit, errors) = Run(Save(Song([.. Tune, new(Lane1, 3000, 3240)]), "first"), Save(Song(Tune), "second"));

        Assert.Equal(1, exit);
        Assert.Equal(2, Lines(errors).Length);
        Assert.All(Lines(errors), line => Assert.EndsWith("MaxScore.csv is a folder.", line));
        Assert.Equal(
            ["MaxScore.csv", "first.json"], Directory.GetFileSystemEntries(Out).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(Out, "first.json")));
        Assert.Empty(Directory.GetFileSystemEntries(Path.Combine(Out, "MaxScore.csv")));
    }

    [Fact]
    public void FilesThatWouldCostTooMuchAreRefused()
    {
        // FFFFFF7F is the longest delta time, 268,435,455 ticks. Eight of them still fit a signed
        // 32-bit integer, with 7 to spare; the ninth goes beyond it, in a file of only a few dozen
        // bytes.
        byte[] endless = [.. Header(), .. Chunk([.. Enumerable.Repeat(Hex("FFFFFF7F F8"), 9).SelectMany(bytes => bytes)])];

        Assert.Contains("too long", Run(Save(endless)).Errors);
        Assert.Contains("larger than", Run(Save([.. Song(Tune), .. new byte[MidiReader.MaxFileBytes]])).Errors);
    }

    /// <summary>
    /// Read as signed 16-bit numbers, 0x8000 would be -32768 and 0xFFFF would be -1, and a check
    /// for too large a count could miss them.
    /// </summary>
    [Theory]
    [InlineData(1, 0x8000, "The header announces 32768 tracks, more than the file holds.")]
    [InlineData(1, 0xFFFF, "The header announces 65535 tracks, more than the file holds.")]
    [InlineData(0xFFFF, 1, "Error : InValid_FileFormat")]
    public void TheHeadersCountsAreUnsigned(int format, int tracks, string error) =>
        Assert.Contains(error, Run(Save([.. Header(format, tracks), .. Chunk([])])).Errors);

    [Fact]
    public void ACutOrMutatedFileGivesAChartOrErrorLinesAndNothingElse()
    {
        var song = Song(Tune);
        // Every shorter piece of the song must be refused, from the empty file to the one lacking
        // its last byte.
        for (var length = 0; length < song.Length; length++)
            Assert.False(Converts(song[..length]));

        // A mutant may convert or fail, so the result is ignored; the assertions inside Converts
        // do the testing. One thread only, because all mutants share the same song and chart
        // paths.
        Gen.Select(Gen.Int[0, song.Length - 1], Gen.Byte).Array[1, 4].Sample(mutations =>
        {
            byte[] mutant = [.. song];
            foreach (var (place, value) in mutations)
                mutant[place] = value;
            Converts(mutant);
        }, iter: 2000, threads: 1);
    }

    [Theory]
    [InlineData("", "is no file name; name the MIDI files to convert.")]
    [InlineData("pipe", "is empty, or no plain file but a pipe or a device; name the MIDI file itself.")]
    [InlineData("empty", "is empty, or no plain file but a pipe or a device; name the MIDI file itself.")]
    public async Task WhatHoldsNoSongIsNamedAtOnce(string name, string error)
    {
        var path = name == "" ? "" : Path.Combine(Folder, name);
        if (name == "empty") File.WriteAllBytes(path, []);
        // Opening a pipe for reading waits until someone opens it for writing, so a converter that
        // simply opened it would hang.
        if (name == "pipe") using (var made = System.Diagnostics.Process.Start("mkfifo", [path])) await made.WaitForExitAsync();

        var running = Task.Run(() => Run(path));
        // The conversion runs as a task of its own, so that a hang becomes a failure after ten
        // seconds.
        if (await Task.WhenAny(running, Task.Delay(TimeSpan.FromSeconds(10))) != running)
        {
            // Lets the reader go, so that the test host can end.
            using (new FileStream(path, FileMode.Open, FileAccess.Write)) { }
            Assert.Fail($"Converting {path} waited on it.");
        }

        var (exit, errors) = await running;
        Assert.Equal((1, $"{(name == "" ? "\"\"" : path)}: {error}"), (exit, Lines(errors).Single()));
    }

    [Fact]
    public void AnOrdinarySongIsRefusedWithErrorLines()
    {
        // Named, timed and voiced like any sequencer's song, with its keys let go by a note-on of velocity 0.
        var melody = Hex("00 FF 03 04 4C656164  00 C0 18  00 90 3C 50  60 3C 00  00 3E 50  60 3E 00  00 B0 40 7F  00 E0 00 40");
        // The delta 81 40 is 1 * 128 + 64 = 192 ticks, two quarter notes at this division.
        var bass = Hex("00 F0 05 7E7F0901F7  00 91 24 50  81 40 81 24 40  00 C1 20");
        byte[] song = [.. Header(tracks: 3, division: 96), .. Chunk(Hex("00 FF 51 03 07A120")), .. Chunk(melody), .. Chunk(bass)];

        Assert.False(Converts(song));
        Assert.Contains("The division is 96", Run(Save(song)).Errors);
    }

    private bool Converts(byte[] file)
    {
        var (path, chart) = (Save(file), Path.Combine(Out, "song.json"));
        // Removes the chart of an earlier call, so that the existence check below speaks for this
        // run alone.
        if (File.Exists(chart)) File.Delete(chart);
        var (exit, errors) = Run(path);

        Assert.All(Lines(errors), line => Assert.StartsWith(path + ": ", line));
        // Silence must go with exit code 0 and a chart, and errors with exit code 1 and no chart.
        Assert.Equal(errors == "" ? (0, true) : (1, false), (exit, File.Exists(chart)));
        return exit == 0;
    }

    /// <summary>
    /// For songs expected to convert: an error fails the test here, before a caller looks at the
    /// chart.
    /// </summary>
    private GuitarConverter Convert(Key[] keys)
    {
        var converter = new GuitarConverter();
        converter.ReadMidiFile(Save(Song(keys)), "song");
        Assert.Empty(converter.Errors);
        return converter;
    }

    private (int Exit, string Errors) Run(params string[] files)
    {
        var errors = new StringWriter();
        return (ConvertCommand.Run([.. files, "--out", Out], TextWriter.Null, errors), errors.ToString());
    }

    private static string[] Lines(string text) => text.Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
}
