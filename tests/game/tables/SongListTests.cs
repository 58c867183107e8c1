/*
 * Checks the shipped song tables against one another once Stage.Boot has loaded them, with no rows
 * of its own. One test matches songs to tower and prize groups and reads their names in the
 * selectable languages. The other counts whether the first tower has enough songs for the
 * challenge bands and the marble limit.
 */
namespace Ruvo.Tests;

/// <summary>The songs that we ship, as the game's own tables see them.</summary>
public sealed class SongListTests
{
    private static List<MusicInfoCSVData> Songs => MusicInfoUtility.MusicInfoTableData!;

    [GameFact]
    public void EverySongIsInOneGroupOfItsKindAndIsNamedInEveryLanguage()
    {
        Stage.Boot();
        var towers = MusicGroupInfoUtility.MusicGroupInfoTableData!
            .SelectMany(group => group.MusicIndex, (group, song) => (song, group.Index));
        var prizes = SpecialMusicGroupUtility.SpecialMusicGroupInfoTableData!
            .SelectMany(group => group.MusicIndex, (_, song) => (song, 0));

        // Fails on a song that is in no group, in two, or in a tower group whose index is not its
        // level; the song table must also be in index order.
        Assert.Equal(Songs.Select(song => (song.Index, song.Level)), towers.Concat(prizes).Order());
        Assert.All(Songs, song => Assert.Equal(song.Level == 0, song.OptionType == (int)MusicOptionType.Stage_Special));
        Assert.Equal(("Twinkle, Twinkle, Little Star", "Traditional"), (Songs[0].Title, Songs[0].Artist));
        foreach (var language in Languages.Selectable)
        {
            OptionDataManager.Instance.LanguageType = language;
            Assert.All(Songs, song => Assert.All([song.Title, song.Artist], Assert.NotEmpty));
        }
    }

    [GameFact]
    public void TheFirstTowerAloneCanFillAWeekOfChallengesWhateverIsDrawnFirst()
    {
        Stage.Boot();
        var firstTower = Songs.FindAll(song => song.Level == 1 && song.OptionType == (int)MusicOptionType.Stage_Normal);

        // No song is drawn twice, so each band must have songs left when all before it took theirs from it.
        var drawn = 0;
        foreach (var band in CSVDataManager.Instance.CHALLENGE_MISSIONINFO!)
        {
            // A running total: counts of 3 and then 2 would ask for 5 songs in the second band.
            drawn += band.MusicCount;
            var inBand = firstTower.Count(song => song.ChallengeStartBpm >= band.MinBpm && song.ChallengeStartBpm <= band.MaxBpm);
            Assert.InRange(inBand, drawn, 99);
        }
        var marbleLimit = KeyValueInfoUtility.GetValue<int>("SPECAIL_CHALLENGE_MISSION_MAX_BPM");
        Assert.InRange(firstTower.Count(song => song.ChallengeStartBpm <= marbleLimit), drawn + 1, 99);
    }
}
