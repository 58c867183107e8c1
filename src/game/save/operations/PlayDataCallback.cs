using System.Reflection;

namespace Ruvo;

/// <summary>Declares a code that a view listens to: on its class for the result, on a public method for the values.</summary>
[AttributeUsage(AttributeTargets.Class | AttributeTargets.Method, AllowMultiple = true, Inherited = true)]
public sealed class PlayDataCallbackAttribute(ushort major, ushort minor) : Attribute
{
    public PlayDataCallbackAttribute(LOBBY code) : this((ushort)MAJOR.LOBBY, (ushort)code) { }

    public PlayDataCallbackAttribute(INGAME code) : this((ushort)MAJOR.INGAME, (ushort)code) { }

    public ushort Major => major;
    public ushort Minor => minor;
}

/// <summary>A view that hears of play-data operations, before the operation returns to its caller.</summary>
public interface IPlayDataCallbackBase
{
    /// <summary>Whether the view can receive now.</summary>
    bool ValidPlayDataRecvState { get; }

    void PlayDataResultCallback(ushort major, ushort minor, short result);

    /// <summary>Registers the view with <see cref="PlayDataManager.AddPlayDataCallback"/>.</summary>
    void AddPlayDataBaseCallback();

    /// <summary>Unregisters it with <see cref="PlayDataManager.RemovePlayDataCallback"/>.</summary>
    void RemovePlayDataBaseCallback();
}

/// <summary>A method's subscription to the values of one code.</summary>
public sealed record PlayDataParameterCallbackInfo(object Target, MethodInfo Method, IPlayDataCallbackBase Listener)
{
    /// <summary>Calls a method that takes nothing, or exactly these values; any other is passed over.</summary>
    public void Offer(object?[] values)
    {
        var wanted = Method.GetParameters().Select(parameter => parameter.ParameterType).ToArray();
        if (wanted.Length == 0 || wanted.SequenceEqual(values.Select(value => value?.GetType())))
            Method.Invoke(Target, BindingFlags.DoNotWrapExceptions, null, wanted.Length == 0 ? null : values, null);
    }
}
