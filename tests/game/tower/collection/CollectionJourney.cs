/*
 * Prepares collection players and gives the journeys shared ways to read and change what they own.
 * Collector builds the save before play starts, and Crashed restarts the game so that only saved
 * progress remains.
 */
namespace Ruvo.Tests;

/// <summary>Players in the parlour, whose piano holds the Candy recipe and whose painting Cherry Blossom's.</summary>
public abstract class CollectionJourney : PanelJourney
{
    protected const int Hills = 100, Blossom = 101, DeepSea = 102, Aurora = 103, NeonCity = 104;
    protected const int Ivory = 200, Candy = 201, Crystal = 202, Maple = 203, Neon = 204;
    protected const int MusicBox = 24;
    protected const string MainButton = "CollectionDetailUI/MainButton", RubyButton = "CollectionDetailUI/RubyButton";
    protected const string Title = "CollectionDetailUI/Side/Title";

    /// <summary>Candy takes 6 wood and 4 strings, Cherry Blossom 20 and 12; a missing one costs 0.5 and 0.75 rubies.</summary>
    protected static Player Collector(
        int placed = Painting, int wood = 0, int strings = 0, int rubies = 0, Action? arrange = null) =>
        InParlour(placed, rubies: rubies, arrange: () =>
        {
            // Stock is set before the caller's own arrangement runs, so that arrangement can still
            // override it.
            Me.MaterialInfo.SetMaterialCount(1, wood);
            Me.MaterialInfo.SetMaterialCount(2, strings);
            arrange?.Invoke();
        });

    /// <summary>
    /// Looks the recipe up with GetOrAdd, so one the save has never mentioned counts as not owned.
    /// </summary>
    protected static bool Owns(Player player, int recipe) =>
        player.Ask(() => Me.RecipeInfo.GetOrAddRecipeInfo(recipe).IsComplete);

    protected static (int Wood, int Strings, int Rubies) Stock(Player player) =>
        player.Ask(() => (Me.MaterialInfo.GetMatrialCount(1), Me.MaterialInfo.GetMatrialCount(2), Me.Ruby));

    /// <summary>
    /// Marks recipes complete directly, taking no price.
    /// </summary>
    protected static void Give(params int[] recipes)
    {
        foreach (int recipe in recipes) Me.RecipeInfo.SetRecipeComplete(recipe, true);
    }

    /// <summary>
    /// Kills the game without an orderly close, then waits for the lobby, so unsaved changes are
    /// lost.
    /// </summary>
    protected static Player Crashed(Player player) => player.Kill().Launch().SettleInLobby();
}
