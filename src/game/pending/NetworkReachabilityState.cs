/*
 * Reports the game as online; the value is fixed at construction.
 */
namespace Ruvo;

public sealed class NetworkReachabilityState : BaseManager
{
    public bool IsOnLine { get; } = true;
}
