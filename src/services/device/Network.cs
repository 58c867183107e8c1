namespace Ruvo.Services;

/// <summary>The device's connection.</summary>
public interface INetwork
{
    NetworkReachability Reachability { get; }
}

/// <summary>Whether, and how, the internet can be reached.</summary>
public enum NetworkReachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }

/// <summary>Online, since every service is local.</summary>
public sealed class LocalNetwork(LocalServices services) : INetwork
{
    public NetworkReachability Reachability =>
        services.IsDown(Outage.Network) ? NetworkReachability.NotReachable : NetworkReachability.ReachableViaLocalAreaNetwork;
}
