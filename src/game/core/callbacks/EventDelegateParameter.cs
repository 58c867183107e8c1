/*
 * Supplies one argument for a named method. The value getter tries a stored value first, then a
 * literal, which is parsed once and kept, and last a member of the object, which is read anew at
 * each call. EventDelegate uses isMatch to choose an overload, then sets expectedType, and only
 * then reads value.
 */
using System.Globalization;
using System.Reflection;

namespace Ruvo;

/// <summary>Where one argument of a named method comes from: a value, a literal text, or a member of an object.</summary>
[CopiedByValue]
public sealed class EventDelegateParameter
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private readonly ILiving? _obj;
    private readonly string _field = "";
    private readonly ParameterType _type;
    private object? mValue;
    private bool cached;
    private FieldInfo? fieldInfo;
    private PropertyInfo? propInfo;
    private MethodInfo? methodInfo;

    public EventDelegateParameter() { }

    public EventDelegateParameter(object? val) => mValue = val;

    /// <summary>Read at each call from the field, property or method of that name; with no name, the object itself.</summary>
    public EventDelegateParameter(ILiving obj, string field) => (_obj, _field) = (obj, field);

    public EventDelegateParameter(ParameterType type, string literal) => (_type, _field) = (type, literal);

    /// <summary>How a literal is read.</summary>
    public enum ParameterType { OBJECT, CHAR, STRING, SBYTE, SHORT, INTEGER, LONG, BYTE, FLOAT, DOUBLE, BOOL, ENUM }

    /// <summary>What the method wants here; void until it has been looked up.</summary>
    public Type expectedType { get; set; } = typeof(void);

    /// <summary>
    /// A value set from outside hides the literal or member; setting null brings it back into use.
    /// </summary>
    public object? value { get => (mValue ??= ParseLiteral()) ?? ReadMember(); set => mValue = value; }

    /// <summary>
    /// Reads and parses nothing, so a literal whose value has not been asked for gives void.
    /// </summary>
    public Type type => (mValue ?? _obj)?.GetType() ?? typeof(void);

    /// <summary>
    /// Null for OBJECT and ENUM, which isMatch and ParseLiteral handle before they come to use
    /// this.
    /// </summary>
    private Type? LiteralType => _type switch
    {
        ParameterType.CHAR => typeof(char),
        ParameterType.STRING => typeof(string),
        ParameterType.SBYTE => typeof(sbyte),
        ParameterType.SHORT => typeof(short),
        ParameterType.INTEGER => typeof(int),
        ParameterType.LONG => typeof(long),
        ParameterType.BYTE => typeof(byte),
        ParameterType.FLOAT => typeof(float),
        ParameterType.DOUBLE => typeof(double),
        ParameterType.BOOL => typeof(bool),
        _ => null,
    };

    public void ClearCache() => (cached, fieldInfo, propInfo, methodInfo) = (false, null, null, null);

    /// <summary>
    /// Other literals need the exact type: INTEGER fits an int parameter but not a long one. ENUM
    /// fits any enum.
    /// </summary>
    public bool isMatch(ParameterInfo parameter) => _type switch
    {
        ParameterType.OBJECT => true,
        ParameterType.ENUM => parameter.ParameterType.IsEnum,
        _ => parameter.ParameterType == LiteralType,
    };

    private object? ParseLiteral()
    {
        // Null here sends the value getter on to ReadMember.
        if (_obj is not null || _type == ParameterType.OBJECT)
            return null;

        try
        {
            // An enum literal holds the number, not the name: "2" gives the member whose value is
            // 2. The invariant culture makes "1.5" read the same under every regional setting.
            return _type switch
            {
                ParameterType.CHAR => _field.First(),
                ParameterType.ENUM => Enum.ToObject(expectedType, int.Parse(_field, CultureInfo.InvariantCulture)),
                _ => Convert.ChangeType(_field, LiteralType!, CultureInfo.InvariantCulture),
            };
        }
        catch (Exception error)
            when (error is FormatException or OverflowException or ArgumentException or InvalidOperationException)
        {
            (string, string)[] details =
                [("Func", "EventDelegateParameter.Value"), ("ParameterType", $"{_type}"), ("_field", _field), ("Exception", "")];
            AnalyticsManager.Instance.LogEvent("[Doubt] EventDelegateParameter", details, details.ToDictionary(), true);
            // Null is not kept, so the next read parses and logs again. "300" as BYTE overflows
            // and ends here; reflection then passes 0 to a byte parameter.
            return null;
        }
    }

    private object? ReadMember()
    {
        if (!_obj.IsAlive())
            return null;

        // The lookup by name is done once, found or not, until ClearCache; the member itself is
        // still read each time.
        if (!cached && _field.Length > 0)
        {
            cached = true;
            fieldInfo = _obj.GetType().GetField(_field, InstanceMembers);
            propInfo = _obj.GetType().GetProperty(_field, InstanceMembers);
            // The empty type list picks the overload without parameters, as Invoke below passes
            // none.
            methodInfo = _obj.GetType().GetMethod(_field, InstanceMembers, Type.EmptyTypes);
        }

        // A field wins over a property, and a property over a method. If the name matches none of
        // them, the object itself is the argument.
        if (fieldInfo is not null)
            return fieldInfo.GetValue(_obj);
        if (propInfo is not null)
            return propInfo.GetValue(_obj);
        return methodInfo is not null ? methodInfo.Invoke(_obj, null) : _obj;
    }
}
