using System.Reflection;

namespace Ruvo;

/// <summary>Marks a method for a developer's tool to offer as a button. It has no effect on the game.</summary>
[AttributeUsage(AttributeTargets.Method | AttributeTargets.Field)]
public sealed class ButtonAttribute(string methodName, string labelName = "", bool playOnly = false) : Attribute
{
    public string methodName { get; } = methodName;
    public string labelName { get; } = string.IsNullOrEmpty(labelName) ? methodName : labelName;
    public bool playOnly { get; } = playOnly;

    public bool shouldDraw => !playOnly || GameManager.HasInstance;

    public MethodInfo? GetMethod(object o) =>
        o.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic);
}
