using System.Reflection;

namespace Ruvo;

/// <summary>One entry of a callback list: a plain callback, or a named method with its arguments.</summary>
[CopiedByValue]
public sealed partial class EventDelegate
{
    // Entries change after they are listed, so no hash of their contents could stay right.
    private static readonly int s_Hash = "EventDelegate".GetHashCode();

    /// <summary>Seconds from <see cref="Execute"/> to the call.</summary>
    public float delay;

    /// <summary>The list drops the entry once it has run.</summary>
    public bool oneShot;

    private ILiving? mTarget;
    private string? mMethodName;
    private EventDelegateParameter[] mParameters = [];
    [NotCopied] private Routine? delayRoutine;
    private Action? mCachedCallback;
    private bool mRawDelegate;

    public EventDelegate() { }

    public EventDelegate(Action? call) => Set(call);

    public EventDelegate(ILiving? target, string? methodName, params EventDelegateParameter[] arguments)
    {
        Set(target, methodName);
        mParameters = arguments;
    }

    public ILiving? target { get => mTarget; set => Set(value, mMethodName); }

    public string? methodName { get => mMethodName; set => Set(mTarget, value); }

    /// <summary>Changes the target and keeps the argument sources.</summary>
    public ILiving? replaceTarget
    {
        set
        {
            (mTarget, mCached) = (value, false);
            foreach (var parameter in mParameters)
                parameter.ClearCache();
        }
    }

    public MethodInfo? methodInfo => Resolved().mMethod;

    public EventDelegateParameter[] parameters => Resolved().mParameters;

    public bool isValid => Resolved().IsPlain || NamesMethod;

    public bool isEnabled => Resolved().IsPlain || mTarget.OrNull() is Component { Enabled: true } or Node { ActiveSelf: true };

    internal Action? Callback => mCachedCallback;

    internal bool NamesMethod => mTarget.IsAlive() && !string.IsNullOrEmpty(mMethodName);

    private bool IsPlain => mRawDelegate && mCachedCallback is not null;

    public static string GetMethodName(Action callback) => callback.Method.Name;

    public static bool IsValid(Action? callback) => callback is not null;

    /// <summary>A public method of a node or component is kept by name; anything else as it is.</summary>
    public void Set(Action? call)
    {
        Clear();
        if (call is null)
            return;

        mTarget = call.Target as ILiving;
        if (mTarget is not null && call is { HasSingleTarget: true, Method: { IsPublic: true, IsStatic: false } })
            mMethodName = GetMethodName(call);
        else
            (mRawDelegate, mCachedCallback) = (true, call);
    }

    public void Set(ILiving? target, string? methodName)
    {
        Clear();
        (mTarget, mMethodName) = (target, methodName);
    }

    /// <summary>Forgets what to call; the delay and the one-shot flag stay.</summary>
    public void Clear()
    {
        (mTarget, mMethodName, mParameters) = (null, null, []);
        (mCachedCallback, mRawDelegate, mCached, mMethod) = (null, false, false, null);
    }

    public bool Execute()
    {
        if (delay <= 0)
            return ExecuteDirect();

        var later = EnumeratorUtility.WaitForSecond(() => ExecuteDirect(), delay);
        delayRoutine = mTarget is Component host ? host.StartRoutine(later) : CommonUtility.StartCoroutine(later);
        return true;
    }

    /// <summary>Calls off the newest delayed call.</summary>
    public void Cancel() => CommonUtility.StopCoroutineAndInitialize(ref delayRoutine);

    public override bool Equals(object? obj) => obj switch
    {
        null => !isValid,
        Action callback => callback.Equals(mCachedCallback) || Names(callback),
        EventDelegate other when mRawDelegate || other.mRawDelegate =>
            mRawDelegate == other.mRawDelegate && Equals(mCachedCallback, other.mCachedCallback),
        EventDelegate other => mTarget == other.mTarget && mMethodName == other.mMethodName,
        _ => false,
    };

    public override int GetHashCode() => s_Hash;

    public override string? ToString()
    {
        if (!mTarget.IsAlive())
            return mRawDelegate ? "[delegate]" : null;

        return mTarget.GetType().Name + (string.IsNullOrEmpty(mMethodName) ? "/[delegate]" : "/" + mMethodName);
    }

    private bool Names(Action callback) => callback.Target == mTarget && GetMethodName(callback) == mMethodName;
}
