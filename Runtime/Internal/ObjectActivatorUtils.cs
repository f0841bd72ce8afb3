/*
 * Compiles a constructor into a delegate through an expression tree, so the parameters are
 * reflected over once per GetActivator call and not at each construction.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Tamb.Internal;

/// <summary>Builds compiled constructors.</summary>
public static class ObjectActivatorUtils
{
    /// <summary>A callable that calls <paramref name="constructor"/> with <c>args[i]</c> converted to its i-th
    /// parameter type.</summary>
    public static ObjectActivator<T> GetActivator<T>(ConstructorInfo constructor)
    {
        var parameters = constructor.GetParameters();
        var args = Expression.Parameter(typeof(object[]), "args");
        var arguments = new Expression[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
        {
            // Elements are typed object, so each is cast or unboxed to its parameter's type. A
            // mismatched element or a too short array throws when the delegate runs, not here.
            var item = Expression.ArrayIndex(args, Expression.Constant(i));
            arguments[i] = Expression.Convert(item, parameters[i].ParameterType);
        }
        var body = Expression.Convert(Expression.New(constructor, arguments), typeof(T));
        return Expression.Lambda<ObjectActivator<T>>(body, args).Compile();
    }
}
