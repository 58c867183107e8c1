using System.Globalization;

namespace RuvoUtility.Versioning;

/// <summary>Something that knows which version of its format it holds.</summary>
public interface IProtocolVersion
{
    ProtocolVersion CurrentVersion { get; set; }
}

/// <summary>A version of the save format. The group date counts in ordering only, and is never stored.</summary>
public sealed class ProtocolVersion(DateTime? groupVersion, ushort? majorVersion, ushort? minorVersion)
    : IEquatable<ProtocolVersion>, IComparable<ProtocolVersion>
{
    private readonly DateTime _groupVersion = groupVersion ?? DateTime.MinValue;
    [Stored] private ushort _majorVersion = majorVersion ?? 0;
    [Stored] private ushort _minorVersion = minorVersion ?? 0;

    public ProtocolVersion() : this(null, null, null) { }

    public ProtocolVersion(ushort major, ushort minor) : this(null, major, minor) { }

    public DateTime? GroupVersion => _groupVersion == DateTime.MinValue ? null : _groupVersion;
    public ushort? MajorVersion => _majorVersion;
    public ushort? MinorVersion => _minorVersion;
    public ushort ImpliedMinorVersion => MinorVersion ?? 0;

    private (DateTime, ushort, ushort) Rank => (_groupVersion, _majorVersion, _minorVersion);

    public static bool operator ==(ProtocolVersion? left, ProtocolVersion? right) => Equals(left, right);
    public static bool operator !=(ProtocolVersion? left, ProtocolVersion? right) => !Equals(left, right);
    public static bool operator <(ProtocolVersion? left, ProtocolVersion? right) => Compare(left, right) < 0;
    public static bool operator <=(ProtocolVersion? left, ProtocolVersion? right) => Compare(left, right) <= 0;
    public static bool operator >(ProtocolVersion? left, ProtocolVersion? right) => Compare(left, right) > 0;
    public static bool operator >=(ProtocolVersion? left, ProtocolVersion? right) => Compare(left, right) >= 0;

    public bool Equals(ProtocolVersion? other) =>
        other is not null && _majorVersion == other._majorVersion && _minorVersion == other._minorVersion;

    public override bool Equals(object? other) => Equals(other as ProtocolVersion);

    public int CompareTo(ProtocolVersion? other) => other is null ? 1 : Rank.CompareTo(other.Rank);

    // Leaves the group date out, as equality does, or equal versions would not be found in a set.
    public override int GetHashCode() => _minorVersion ^ (_majorVersion * 397);

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, ToString("{0:D2}.{1:D2}", null), _majorVersion, _minorVersion);

    /// <summary>The pattern that the two numbers are filled into, which is the same in every culture.</summary>
    public string ToString(string format, IFormatProvider? formatProvider) => format;

    private static int Compare(ProtocolVersion? left, ProtocolVersion? right) =>
        Comparer<ProtocolVersion>.Default.Compare(left, right);
}
