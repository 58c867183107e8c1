namespace Ruvo.Engine;

/// <summary>The numbers of the named layers that nodes can be put on. A name gets its number when it is first asked for.</summary>
public sealed class Layers : WorldSystem
{
    private readonly List<string> _names = ["Default"];

    public static int NumberOf(string name)
    {
        var names = World.Current.Get<Layers>()._names;
        if (!names.Contains(name)) names.Add(name);
        return names.IndexOf(name);
    }
}
