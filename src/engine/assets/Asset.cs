namespace Ruvo.Engine;

/// <summary>
/// Registers a static method without parameters under an asset path. One that returns a node or a component is a
/// <see cref="Template"/>; any other is called on first use and its result shared.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class AssetAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>Registers every <see cref="Asset"/> that a static method lists, for families such as the floors of the towers.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class AssetGroupAttribute : Attribute;

/// <summary>An asset that is made by code.</summary>
public sealed record Asset(string Path, Type Type, Func<object> Make)
{
    public static Asset Of<T>(string path, Func<T> make) where T : class => new(path, typeof(T), make);

    public static Asset Template(string path, Func<Node> build) => Of(path, () => new Template(Assets.NameOf(path), build));
}
