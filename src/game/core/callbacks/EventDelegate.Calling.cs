/*
 * Turns an entry into an actual call. ExecuteDirect asks Resolved for the outcome of a lookup that
 * is kept until Clear or replaceTarget resets mCached. The outcome is a ready callback, a method
 * to invoke by reflection with arguments read from mParameters, or nothing.
 */
using System.Reflection;

namespace Ruvo;

public sealed partial class EventDelegate
{
    private const BindingFlags InstanceMembers = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private bool mCached;
    private MethodInfo? mMethod;
    private ParameterInfo[] mParameterInfos = [];

    /// <summary>Calls now, whatever the delay; false when there is nothing to call.</summary>
    public bool ExecuteDirect()
    {
        if (Resolved().mCachedCallback is { } callback)
            callback();
        else if (mMethod is not null)
            CallWithArguments(mMethod);
        else
            return false;

        return true;
    }

    private EventDelegate Resolved()
    {
        if (mCached)
            return this;

        // Set before the lookup, so a method that cannot be found is reported once and not at
        // every call.
        mCached = true;
        // A raw delegate needs no lookup. A callback made earlier is kept only while it still
        // matches the target and name; after replaceTarget it is bound to the old object and must
        // be made again.
        if (mRawDelegate || (mCachedCallback is not null && Names(mCachedCallback)))
            return this;

        (mCachedCallback, mMethod) = (null, null);
        if (NamesMethod)
            LookUpMethod(mTarget!);
        return this;
    }

    private void LookUpMethod(object owner)
    {
        mMethod = Array.Find(owner.GetType().GetMethods(InstanceMembers), Fits);
        if (mMethod is null)
        {
            Faults.Report("Could not find method '" + mMethodName + "' on " + owner.GetType().Name);
            return;
        }

        mParameterInfos = mMethod.GetParameters();
        // Has to happen before any value is read, because an enum literal is converted to its
        // expectedType.
        foreach (var (source, parameter) in mParameters.Zip(mParameterInfos))
            source.expectedType = parameter.ParameterType;
        // A void method without parameters becomes a direct callback, which spares later calls the
        // reflection and the argument array.
        if (mParameterInfos.Length == 0 && mMethod.ReturnType == typeof(void))
            mCachedCallback = mMethod.CreateDelegate<Action>(owner);
    }

    /// <summary>
    /// Picks among overloads by name, parameter count and the kind of each source. A source of kind
    /// OBJECT matches any parameter, so a wrong type there shows up only when the method is
    /// invoked.
    /// </summary>
    private bool Fits(MethodInfo method) =>
        method.Name == mMethodName
        && method.GetParameters() is var wanted
        && wanted.Length == mParameters.Length
        && mParameters.Zip(wanted).All(pair => pair.First.isMatch(pair.Second));

    private void CallWithArguments(MethodInfo method)
    {
        // The method may change this entry while it runs.
        var (sources, wanted) = (mParameters, mParameterInfos);
        object?[] mArgs = Array.ConvertAll(sources, source => source.value);
        try
        {
            // Catches arguments that do not fit. An exception thrown by the method itself arrives
            // as TargetInvocationException and goes on to the caller.
            method.Invoke(mTarget, mArgs);
        }
        catch (ArgumentException mismatch)
        {
            Faults.Report(string.Format("Error calling {0}: {1}\n  Expected: {2}\n  Received: {3}",
                mTarget.IsAlive() ? mTarget.GetType().Name + "." + method.Name : method.Name,
                mismatch.Message,
                Listed(wanted.Select(parameter => parameter.ParameterType)),
                Listed(sources.Select(source => source.type))));
        }

        for (int i = 0; i < wanted.Length; i++)
        {
            // Invoke leaves out results in mArgs; storing them in the source makes them its value
            // from now on.
            if (wanted[i].IsIn || wanted[i].IsOut)
                sources[i].value = mArgs[i];
        }
    }

    private static string Listed(IEnumerable<Type> types) =>
        string.Join(", ", types.Select(type => type.Name).DefaultIfEmpty("no arguments"));
}
