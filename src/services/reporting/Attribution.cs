/*
 * Describes an attribution service that is started with a token and then told of events; the local
 * version turns both calls into journal entries under the service name "attribution".
 */
namespace Ruvo.Services;

/// <summary>The install-attribution service.</summary>
public interface IAttribution
{
    void Start(string appToken);

    void Track(string name, IReadOnlyList<(string Name, object Value)> parameters);
}

/// <summary>Notes everything in the journal.</summary>
public sealed class LocalAttribution(Journal journal) : IAttribution
{
    public void Start(string appToken) => journal.Write("attribution", "Start", [("AppToken", appToken)]);

    public void Track(string name, IReadOnlyList<(string Name, object Value)> parameters) =>
        journal.Write("attribution", name, parameters);
}
