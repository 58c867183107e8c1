/*
 * Raises the price with each continue: from a base of 10, continueCount 0 costs 10 and 2 costs 30.
 */
namespace Ruvo;

public static class GuitarGameModeUtililty
{
    public static int ContinueNeedGoods(int continueCount) =>
        KeyValueInfoUtility.GetValue<int>("INGAME_CONTINUE_RUBY") * (continueCount + 1);
}
