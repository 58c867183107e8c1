/*
 * Builds the buttons on the right of a song row and sets them to match the song. Build lays out
 * the like and collection buttons beside one large button, and the callbacks it is given do the
 * actual work. Show then picks between playing for gold and playing for an ad, and marks what the
 * song has of its own. It has to run again whenever the song, its record or the game mode changes.
 */
namespace Ruvo;

/// <summary>The buttons of a song that the player has: play it, like it, and give it a theme and notes of its own.</summary>
public sealed class SongButtons : Component
{
    private const float PlayWidth = 132, PlayHeight = 108, PlayMargin = 16;
    private const float SmallSide = 58;

    private Image _playBtnImg = null!, _likeIcon = null!;
    private CommonText _price = null!;
    private Node _adPlayBtn = null!, _adBtnIcon = null!, _vipBtnIcon = null!, _themaObj = null!, _noteSkinObj = null!;

    public static Node Build(Action play, Action playByAd, Action like, Action collection) => Kit.Make<SongButtons>(buttons =>
    [
        Small(like, Kit.Picture(Glyph.HeartOutline, 38).Bind(out buttons._likeIcon)).Named("LikeButton").Top(14),
        Small(collection,
            Kit.Picture(Icon.Collection, 38),
            Kit.Picture(GoodsType.RecipeThema, 26).Named("OwnTheme").At(-16, -15).Bind(out buttons._themaObj),
            Kit.Picture(GoodsType.RecipeNoteSkin, 26).Named("OwnNotes").At(14, -15).Bind(out buttons._noteSkinObj))
            .Named("DressButton").Bottom(14),
        Large(Tone.Violet, play,
            Kit.Caption(Tone.Violet, "BUTTON_PLAY", 29).FillWidth(8).Y(18),
            Kit.Amount(GoodsType.Gold, out buttons._price, Palette.Cream, 23).Y(-21))
            .Named("PlayButton").Bind(out buttons._playBtnImg),
        AdButton("BUTTON_PLAY", playByAd, out buttons._adBtnIcon, out buttons._vipBtnIcon).Bind(out buttons._adPlayBtn),
    ]).Fill();

    /// <summary>A row's offer to play for an ad; show one of its two pictures.</summary>
    public static Node AdButton(string key, Action click, out Node adIcon, out Node vipIcon) => Large(Tone.Teal, click,
        Kit.Picture(Icon.Ad, 46).Y(19).Bind(out adIcon),
        Kit.Picture(Icon.Crown, 46).Y(19).Bind(out vipIcon).Hidden(),
        Kit.Caption(Tone.Teal, key, 26).FillWidth(8).Y(-24)).Named("AdButton");

    public void Show(MusicInfoCSVData song)
    {
        // The gold and ad buttons lie in the same place, so exactly one of them may be active. A
        // song with 2 ad plays left shows the ad button; at 0 it shows the gold one.
        bool needsAd = song.AdPlaysLeft > 0;
        _playBtnImg.Node.SetActive(!needsAd);
        _playBtnImg.Sprite = Art.Of(SongRules.IsChallenge ? Tone.Coral : Tone.Violet);
        _price.text = $"{SongRules.PlayCost}";
        _adPlayBtn.SetActive(needsAd);
        // A VIP plays without watching an ad and so sees the crown instead of the ad picture.
        _adBtnIcon.SetActive(!DataManager.PlayerInfo.IsVip);
        _vipBtnIcon.SetActive(DataManager.PlayerInfo.IsVip);

        // A song with no record matches none of these patterns, so both marks are hidden and the
        // heart is an outline. An index of 0 hides its mark as well.
        _themaObj.SetActive(song.Record is { ThemaIndex: not 0 });
        _noteSkinObj.SetActive(song.Record is { NoteSkinIndex: not 0 });
        ShowLike(song.Record is { IsLike: true });
    }

    public void ShowLike(bool isLike)
    {
        _likeIcon.Sprite = isLike ? Art.Of(Icon.Heart) : Art.Of(Glyph.HeartOutline);
        // White leaves the heart's own colours as they are, while the outline takes the lilac
        // tint.
        _likeIcon.Color = isLike ? Color.White : Palette.Lilac;
    }

    private static Node Large(Tone tone, Action click, params IEnumerable<Node> face) =>
        Kit.Button(tone, click, face).Sized(PlayWidth, PlayHeight).Right(PlayMargin);

    /// <summary>
    /// Sits to the left of the large button: 16 + 132 + 4 = 152 from the right edge, and 58 more
    /// for its width makes 210, just what the card keeps free.
    /// </summary>
    private static Node Small(Action click, params IEnumerable<Node> face) =>
        Kit.Group("Button", face).Sized(SmallSide).Right(PlayMargin + PlayWidth + 4).Pressable(click);
}
