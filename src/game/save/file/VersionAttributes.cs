using System.Reflection;

namespace RuvoUtility.Versioning;

/// <summary>Declares versions that a format supports.</summary>
public abstract class ProtocolVersionBaseAttribute(params ProtocolVersion[] versions) : Attribute
{
    public IReadOnlyList<ProtocolVersion> Versions { get; } = [.. versions.Distinct().Order()];
}

/// <summary>Declares one version of a stored class. The newest is the target of migration.</summary>
[AttributeUsage(AttributeTargets.Class, AllowMultiple = true)]
public sealed class SerializableVersionAttribute(ushort major, ushort minor, string description)
    : ProtocolVersionBaseAttribute(new ProtocolVersion(major, minor))
{
    public string Description => description;

    public override string ToString()
    {
        var texts = Versions.Select(each => string.Format("{0}.{1}-{2}", each.MajorVersion, each.MinorVersion, Description));
        return string.Join(",", texts.DefaultIfEmpty("Null"));
    }
}

/// <summary>Reads the versions that a class declares.</summary>
public static class VersioningExtension
{
    /// <summary>Oldest first.</summary>
    public static IReadOnlyList<ProtocolVersion> GetProtocolVersions(this Type type, bool inherit) =>
        [.. type.GetAttributes<SerializableVersionAttribute>(inherit).SelectMany(mark => mark.Versions).Distinct().Order()];

    public static IReadOnlyList<ProtocolVersion> GetSupportedProtocols<T>(this T value, bool inherit)
        where T : IProtocolVersion => GetSupportedProtocols<T>(inherit);

    public static IReadOnlyList<ProtocolVersion> GetSupportedProtocols<T>(bool inherit) => typeof(T).GetProtocolVersions(inherit);

    /// <summary>The attributes of one class on a type or a field.</summary>
    public static IEnumerable<T> GetAttributes<T>(this MemberInfo member, bool inherit) where T : Attribute =>
        member.GetCustomAttributes<T>(inherit);
}
