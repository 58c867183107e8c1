/*
 * Builds an empty node that fills its parent; the board and dice calls change nothing.
 */
namespace Ruvo;

public sealed class MarbleMissionController : CommonBehaviour
{
    public static Node Build() => Kit.Make<MarbleMissionController>(_ => []).Fill();

    public void InitMarbleBoard() { }

    public void SetDiceSpot() { }
}
