/*
 * Shows the player's tickets, always in full with grouping, and sets a bought amount without
 * counting once no ticket icons are flying.
 */
namespace Ruvo;

/// <summary>The ticket counter.</summary>
[PlayDataCallback(LOBBY.BUY_TICKET)]
public sealed class MyTicket : GoodsCounter
{
    public override GoodsType Kind => GoodsType.Ticket;

    public Node TicketIconTr => IconTr;

    protected override int Held => Player.Ticket;

    public void AddTicket(int addValue, bool isAnimation) => Add(addValue, isAnimation);

    public void RefreshUI() => RefreshUI(isAnimation: false);

    /// <summary>Tickets are earned in play, so their counter leads nowhere.</summary>
    public void OnClickPlus() { }

    public override void PlayDataResultCallback(ushort major, ushort minor, short result)
    {
        // A failed purchase leaves the display alone, as nothing was granted.
        if (result == PlayDataResult.Success) CatchUp(isAnimation: false);
    }
}
