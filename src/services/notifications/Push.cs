namespace Ruvo.Services;

/// <summary>The push service, which carries messages from a server.</summary>
public interface IPush
{
    bool IsRegistered { get; }

    void Start(PushSetup setup);

    void Register();

    void Unregister();
}

/// <summary>How the push service is started.</summary>
/// <param name="OnReceived">Sees each message that arrives, and answers with the one to show.</param>
public sealed record PushSetup(string AppId, bool RequiresConsent, Func<Notification, Notification?> OnReceived);

/// <summary>There is no server to hear from, so registration is only noted.</summary>
public sealed class LocalPush(LocalServices services) : IPush
{
    public bool IsRegistered { get; private set; }

    public void Start(PushSetup setup) =>
        services.Journal.Write("push", "Start", [("AppId", setup.AppId), ("RequiresConsent", setup.RequiresConsent)]);

    public void Register() => SetRegistered(!services.IsDown(Outage.Push));

    public void Unregister() => SetRegistered(false);

    private void SetRegistered(bool isRegistered)
    {
        if (isRegistered != IsRegistered) services.Journal.Write("push", isRegistered ? "Register" : "Unregister", []);
        IsRegistered = isRegistered;
    }
}
