/*
 * Resolves a parameterless method through MethodResolver and invokes it immediately, returning
 * whether a method was found and called.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>A call by method name that runs at once, on one component only.</summary>
internal static class NamedCall
{
    public static bool Run(Component owner, string methodName)
    {
        if (!owner.IsAlive || string.IsNullOrEmpty(methodName))
        {
            return false;
        }

        var method = MethodResolver.FindParameterless(owner.GetType(), methodName);
        if (method is null)
        {
            Log.Once(LogLevel.Warning, "call:" + owner.GetType().FullName + "." + methodName, $"Call: {owner.GetType().Name} has no method '{methodName}' without parameters; the call is ignored.");
            return false;
        }

        try
        {
            method.Invoke(owner, null);
        }
        catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
        {
            // An exception thrown by the method is logged, not passed on, and the result is still
            // true because the call took place.
            World.LogFailure(owner, "Call " + methodName, ex.InnerException);
        }

        return true;
    }
}
