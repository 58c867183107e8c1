/*
 * Checks that a save refused in mid-song raises its message box only after the song is over.
 */
namespace Ruvo.Tests;

public class RefusedSaveInPlayTests : PlayTest
{
    [GameFact]
    public void A_save_refused_during_a_song_is_told_once_the_tiles_stop_falling()
    {
        Open([.. Enumerable.Range(0, 12).Select(slot => Tap(slot, 1 + slot % 4))]);
        Stage.PlayUntil(() => Song.HitNoteCount == 2);
        // A folder in the place of the temporary file makes the next save fail.
        Directory.CreateDirectory(SaveTest.FilePath + ".new");

        Assert.Single(Stage.FaultsOf(() => OffLineDataManager.Instance.SaveGameData()));
        Stage.PlayUntil(() => Song.HitNoteCount == 8);
        Assert.False(Stage.IsVisible("MessageBox"));

        Stage.PlaySong();
        Stage.Step(2);
        Assert.True(Stage.IsVisible("MessageBox"));
    }
}
