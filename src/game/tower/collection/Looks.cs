namespace Ruvo;

/// <summary>Themes and note skins, which are chosen alike: one for all songs, and perhaps another for a single song.</summary>
internal static class Looks
{
    /// <summary>The index of the theme and of the note skin that everyone starts with.</summary>
    public const int Basic = 10000;

    private static PlayerInfoData Player => DataManager.PlayerInfo;

    extension(CollectionType kind)
    {
        public int GlobalLook => kind == CollectionType.Thema ? Player.GlobalThemaIndex : Player.GlobalNoteSkinIndex;

        /// <summary>The index of the theme or note skin that a recipe makes.</summary>
        public int? LookOfRecipe(int recipeIndex) => kind switch
        {
            CollectionType.Thema => MusicThemaInfoUtility.GetThemaDataByRecipe(recipeIndex)?.Index,
            CollectionType.NoteSkin => MusicNoteSkinInfoUtility.GetMusicNoteSkinByRecipe(recipeIndex)?.Index,
            _ => null,
        };

        public RecipeInfoCSVData? RecipeOfLook(int look) => RecipeInfoUtility.GetRecipeInfoData((kind == CollectionType.Thema
            ? MusicThemaInfoUtility.GetThemaData(look)?.RecipeIndex
            : MusicNoteSkinInfoUtility.GetMusicNoteSkin(look)?.RecipeIndex) ?? 0);

        /// <summary>The song's own look, or 0.</summary>
        public int LookOfSong(int musicIndex)
        {
            var song = Player.MusicInfo.GetOrAddMusicInfo(musicIndex);
            return kind == CollectionType.Thema ? song.ThemaIndex : song.NoteSkinIndex;
        }

        public void ChooseForAll(int look)
        {
            if (kind == CollectionType.Thema) Player.SetGlobalThemaIndex(look);
            else Player.SetGlobalNoteSkinIndex(look);
        }

        public void ChooseForSong(int musicIndex, int look)
        {
            if (kind == CollectionType.Thema) Player.MusicInfo.SetThemaInfo(musicIndex, look);
            else Player.MusicInfo.SetNoteSkineInfo(musicIndex, look);
        }
    }
}
