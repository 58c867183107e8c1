using System.Reflection;
using System.Runtime.CompilerServices;

namespace Ruvo;

/// <summary>Marks a member of a row class as a column, named like the member unless a name is given.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class CSVColumnAttribute(
    [CallerMemberName] string name = "",
    bool primaryKey = false,
    bool bitEnum = false,
    string variableType = "",
    string? excludeBracket = null) : Attribute
{
    private readonly string _variableType = variableType;
    private FieldInfo? _fieldInfo;
    private PropertyInfo? _propertyInfo;

    public string _name { get; } = name;
    public bool _primaryKey { get; } = primaryKey;

    /// <summary>The cell is a set of the names that the type row declares as "Enum(A,B,C)".</summary>
    public bool _bitEnum { get; } = bitEnum;

    /// <summary>Characters stripped from both ends of an array cell.</summary>
    public string? _excludeBracket { get; } = excludeBracket;

    public Func<string, CSVColumnAttribute, object?>? _Parser { get; internal set; }
    public string? _columnType { get; private set; }
    public Dictionary<string, int> _bitEnumNameList { get; } = [];

    public string? VariableType => string.IsNullOrEmpty(_variableType) ? MemberType?.Name : _variableType;

    internal Type? MemberType => _fieldInfo?.FieldType ?? _propertyInfo?.PropertyType;

    internal void Bind(MemberInfo member) => (_fieldInfo, _propertyInfo) = (member as FieldInfo, member as PropertyInfo);

    internal object? Read(object row) => _fieldInfo?.GetValue(row) ?? _propertyInfo?.GetValue(row);

    internal void Write(object row, object? value)
    {
        _fieldInfo?.SetValue(row, value);
        _propertyInfo?.SetValue(row, value);
    }

    /// <summary>Takes the column's field of the type row.</summary>
    internal void Declare(string columnType)
    {
        _columnType = columnType;
        if (!_bitEnum)
            return;

        foreach (var (bit, bitName) in columnType.Replace("Enum(", "").Replace(")", "").Split(',').Index())
        {
            if (!_bitEnumNameList.TryAdd(bitName, 1 << bit))
                throw new DataParserException("bitEnum 중복 키");
        }
    }
}
