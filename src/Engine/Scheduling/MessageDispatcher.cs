/*
 * Send walks a snapshot of an object's components, asks MethodResolver for the methods of the
 * given name, lets Pick choose the one that suits the argument, and invokes it. Components without
 * a fitting method are passed over silently.
 */
using Engine.Hosting;
using Engine.Scene;

namespace Engine.Scheduling;

/// <summary>Delivers a call by method name to an object's components; no receiver is required.</summary>
internal static class MessageDispatcher
{
    /// <param name="skip">Components the message passes over (they hear of it by another road).</param>
    public static void Send(SceneObject obj, string methodName, object? argument, IReadOnlySet<Component>? skip = null)
    {
        if (obj.ComponentList.Count == 0)
        {
            return;
        }

        // The copy lets a receiver add or remove components during delivery; the IsAlive test then
        // skips those destroyed by an earlier receiver.
        foreach (var c in obj.ComponentList.ToArray())
        {
            if (!c.IsAlive || skip?.Contains(c) == true)
            {
                continue;
            }

            var targets = MethodResolver.FindMessageTargets(c.GetType(), methodName);
            var method = Pick(targets, argument);
            if (method is null)
            {
                continue;
            }

            try
            {
                var parameters = method.GetParameters();
                obj.World.ByNameCallWatch?.Invoke(c, methodName);
                method.Invoke(c, parameters.Length == 0 ? null : [argument]);
            }
            catch (System.Reflection.TargetInvocationException ex) when (ex.InnerException is not null)
            {
                // A throwing receiver is logged and the remaining components still get the
                // message.
                World.LogFailure(c, "Message " + methodName, ex.InnerException);
            }
        }
    }

    /// <summary>
    /// The first method that accepts the argument wins, and a parameterless one is the fallback.
    /// Null fits reference and nullable parameters. Numbers are not widened: an int 5 does not
    /// match a float parameter.
    /// </summary>
    private static System.Reflection.MethodInfo? Pick(System.Reflection.MethodInfo[] targets, object? argument)
    {
        System.Reflection.MethodInfo? parameterless = null;
        foreach (var m in targets)
        {
            var ps = m.GetParameters();
            if (ps.Length == 0)
            {
                parameterless ??= m;
                continue;
            }

            var pt = ps[0].ParameterType;
            if (argument is null ? !pt.IsValueType || Nullable.GetUnderlyingType(pt) is not null : pt.IsInstanceOfType(argument))
            {
                return m;
            }
        }

        return parameterless;
    }
}
