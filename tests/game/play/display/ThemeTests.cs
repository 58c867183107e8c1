/*
 * Checks the backdrop behind a song by reading what it draws: the first colour of its gradient and
 * the animations on its skeleton's tracks. Show picks a theme and runs Init to its end, and GoTo
 * then changes the step. The properties look the scene up on each read, so they give its present
 * state.
 */
namespace Ruvo.Tests;

public class ThemeTests
{
    private const int Song = 1, CherryBlossom = 1, DeepSea = 2, Aurora = 3;

    private readonly InGameThemaBGManager _backdrop;

    public ThemeTests()
    {
        Stage.Boot();
        _backdrop = InGameThemaBGManager.Build().Spawn().Get<InGameThemaBGManager>()!;
    }

    private Skeleton Scenery => _backdrop.Node.GetInChildren<Skeleton>()!;

    private Color Horizon => _backdrop.Node.GetInChildren<GradientImage>()!.EffectGradient.ColorKeys[0].Color;

    /// <summary>
    /// Track order is kept, as the tests compare whole lists. A track without an animation gives
    /// null, which OfType drops before the name Empty is filtered out.
    /// </summary>
    private IEnumerable<string> Layers => Enumerable.Range(0, 12)
        .Select(track => Scenery.State!.Current(track)?.Animation.Name).OfType<string>().Where(name => name != "Empty");

    [GameTheory]
    [InlineData(10000)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_theme_goes_through_its_three_steps(int index)
    {
        var theme = Show(index);
        for (int step = 0; step < 3; step++)
        {
            GoTo(step);
            Assert.Equal(theme.StepColorInfos[step].colorKeys[0].color.ToHex(), Horizon.ToHex());
            Assert.Contains($"{step + 1}", Layers);
            Stage.Screenshot($"theme-{theme.FileName[6..]}-{step + 1}");
        }

        var last = Horizon;
        // A fourth step must leave the horizon as the third one left it.
        GoTo(3);
        Assert.Equal(last, Horizon);
    }

    [GameFact]
    public void A_layered_theme_keeps_its_base_and_swaps_the_layers_above_it()
    {
        Show(Aurora);
        GoTo(1);
        Assert.Equal(["1", "1_Snow", "2", "2_Glints"], Layers);
        GoTo(2);
        Assert.Equal(["1", "1_Snow", "3", "3_Glints", "3_Meteors"], Layers);
        GoTo(0);
        Assert.Equal(["1", "1_Snow"], Layers);
    }

    /// <summary>
    /// The trial theme shows when the song has none of its own (0); otherwise the song's theme
    /// wins. The global Aurora loses to both, and the trial index goes back to 0 either way.
    /// </summary>
    [GameTheory]
    [InlineData(0, "DeepSea")]
    [InlineData(CherryBlossom, "CherryBlossom")]
    public void A_theme_on_trial_is_used_up_even_when_the_song_has_its_own(int songsOwn, string shown)
    {
        DataManager.PlayerInfo.MusicInfo.SetThemaInfo(Song, songsOwn);
        DataManager.InGameInfo.IsSpecialChance = true;
        GlobalValueUtility.gSpecialChanceThemaIndex = DeepSea;

        Show(Aurora);

        Assert.Contains($"Art/Themes/{shown}/Land", Scenery.Data!.SpritePaths);
        Assert.Equal(0, GlobalValueUtility.gSpecialChanceThemaIndex);
    }

    [GameFact]
    public void Two_waves_of_notes_fly_at_most_and_the_end_takes_them_back()
    {
        Stage.Run(_backdrop.CreateTowerNotePool());
        Stage.Run(_backdrop.CreateStarNotePool());
        _backdrop.StartSecondPhase();
        _backdrop.StartLastPhase();
        // This is the third start, yet no more than 40 notes may be out.
        _backdrop.StartLastPhase();
        Assert.Equal(40, _backdrop.Node.GetAllInChildren<PhaseBGNote>().Count);

        _backdrop.GameEnd();
        Assert.Empty(_backdrop.Node.GetAllInChildren<PhaseBGNote>());
    }

    /// <summary>
    /// Returns the row of the theme asked for, which is not the one on show when a trial or the
    /// song's own theme takes over.
    /// </summary>
    private MusicThemaInfoCSVData Show(int theme)
    {
        DataManager.PlayerInfo.GlobalThemaIndex = theme;
        Stage.Run(_backdrop.Init(Song));
        return MusicThemaInfoUtility.GetThemaData(theme)!;
    }

    private void GoTo(int step)
    {
        _backdrop.ClearSpecialThemaAnimation();
        _backdrop.SetStep(step);
        Stage.Wait(2);
    }
}
