/*
 * Shows the current game mode and swaps it on request. Refresh draws the button from the mode in
 * force, and Flip stores the other mode, tells the tower's UI if there is one, and then calls
 * Refresh. The click action comes from the owner of the list, which redraws its own rows after
 * Flip.
 */
namespace Ruvo;

/// <summary>A song list's button for changing between the clear and the challenge mode.</summary>
public sealed class ModeSwitch : Component
{
    private const int GameModeTutorial = 14;

    private Skeleton _gameModeToggleSpine = null!;
    private CommonText _modeName = null!;

    public static Node Build(Action click) => Kit.Box(212, 60, Palette.Dusk, 30).RunBy<ModeSwitch>(mode =>
    [
        Skeleton.Create(TowerPanelRigs.ModeToggle).Node.Scaled(0.75f).X(-74).Bind(out mode._gameModeToggleSpine),
        Kit.Label(23, Palette.Cream, FontWeight.Black).FillWidth(left: 56, right: 42).Bind(out mode._modeName),
        Kit.Picture(Glyph.Swap, 26).Tinted(Palette.Lilac).Right(14),
    ]).Pressable(click).Named("ModeButton").Top(SongSheet.ToolbarTop).Right(SongSheet.Margin);

    public void Refresh()
    {
        // The button stays hidden until the player has finished the tutorial phase for game modes.
        Node.SetActive(DataManager.PlayerInfo.TutorialInfo.IsTutorialPhaseComplete(GameModeTutorial));
        _modeName.Say(SongRules.IsChallenge ? "TOWER_PANEL_MODE_CHALLENGE" : "TOWER_PANEL_MODE_CLEAR");

        string animation = SongRules.IsChallenge ? "On" : "Off";
        // Refresh runs on each load of the list, so without this check the toggle would replay its
        // animation though the mode had not changed.
        if (_gameModeToggleSpine.State?.Current()?.Animation.Name != animation)
            SpineUtility.SetAnimation(_gameModeToggleSpine, 0, animation, loop: false);
    }

    public void Flip()
    {
        var mode = SongRules.IsChallenge ? GameModeType.ClearMode : GameModeType.ChallengeMode;
        DataManager.PlayerInfo.SetCurrGameMode(mode);
        Scenes.Find<TowerUI>()?.SetGameModeChange(mode);
        Refresh();
    }
}
