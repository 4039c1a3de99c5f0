using System.Collections.Concurrent;
using System.Globalization;
using System.Linq.Expressions;
using System.Reflection;

namespace Blackline.Engine;

/// <summary>
/// The call of one message on one receiver type for one argument type, compiled the first time it is needed so
/// that sending neither boxes the argument, nor builds an argument array, nor invokes through reflection.
/// </summary>
/// <typeparam name="TArgument">The argument as it travels: its own value type, or object for references and null.</typeparam>
internal static class MessageCall<TArgument>
{
    private static readonly ConcurrentDictionary<(Type Receiver, string Method, Type? Argument), Action<Component, TArgument>?> Compiled = new();
    private static readonly Expression Invariant = Expression.Constant(CultureInfo.InvariantCulture, typeof(IFormatProvider));

    /// <summary>
    /// The call for components of type <paramref name="receiver"/> given an argument of runtime type
    /// <paramref name="argument"/> (null when there is none); null when the type does not receive the message.
    /// </summary>
    public static Action<Component, TArgument>? For(Type receiver, string method, Type? argument) =>
        Compiled.GetOrAdd((receiver, method, argument), static key => Compile(key.Receiver, key.Method, key.Argument));

    /// <summary>
    /// Picks the overload taking the argument's type, else one taking its plain form
    /// (<see cref="IMessageArgument{TPlain}"/>), else one it converts to (a number to another number), else the one
    /// without parameters. A conversion that fails for the value at hand falls through to the next choice.
    /// </summary>
    private static Action<Component, TArgument>? Compile(Type receiverType, string method, Type? argumentType)
    {
        var candidates = MessageReceivers.Of(receiverType, method);
        var parameterless = candidates.FirstOrDefault(m => m.GetParameters().Length == 0);
        var taking = argumentType is null ? [] : candidates.Where(m => m.GetParameters().Length == 1).ToArray();
        var exact = taking.FirstOrDefault(m => ParameterOf(m) == argumentType)
            ?? taking.FirstOrDefault(m => ParameterOf(m).IsAssignableFrom(argumentType));
        var plain = exact is null && argumentType is not null ? PlainFormFor(argumentType, taking) : null;
        var converting = exact is null && plain is null && typeof(IConvertible).IsAssignableFrom(argumentType)
            ? taking.Where(m => ConverterTo(ParameterOf(m)) is not null).ToArray()
            : [];
        if (exact is null && plain is null && converting.Length == 0 && parameterless is null)
        {
            return null;
        }

        var component = Expression.Parameter(typeof(Component), "component");
        var argument = Expression.Parameter(typeof(TArgument), "argument");
        var receiver = Expression.Variable(receiverType, "receiver");
        Expression body = exact is not null
            ? Expression.Call(receiver, exact, Expression.Convert(argument, ParameterOf(exact)))
            : plain is { } p
                ? Expression.Call(receiver, p.Receiver, Expression.Convert(Expression.Call(Expression.Convert(argument, argumentType!), p.Getter), ParameterOf(p.Receiver)))
                : FirstConverting(receiver, argument, converting, parameterless);
        var lambda = Expression.Lambda<Action<Component, TArgument>>(
            Expression.Block(typeof(void), [receiver], Expression.Assign(receiver, Expression.Convert(component, receiverType)), body),
            $"{receiverType.Name}.{method}",
            [component, argument]);
        return lambda.Compile();
    }

    private static BlockExpression FirstConverting(ParameterExpression receiver, ParameterExpression argument, MethodInfo[] converting, MethodInfo? parameterless)
    {
        Expression body = parameterless is null ? Expression.Empty() : Expression.Call(receiver, parameterless);
        var values = new List<ParameterExpression>();
        for (var i = converting.Length - 1; i >= 0; i--)
        {
            var m = converting[i];
            var value = Expression.Variable(ParameterOf(m), "value");
            values.Add(value);
            var convertible = argument.Type.IsValueType ? (Expression)argument : Expression.Convert(argument, typeof(IConvertible));
            var converted = Expression.TryCatch(
                Expression.Block(Expression.Assign(value, Expression.Call(convertible, ConverterTo(value.Type)!, Invariant)), Expression.Constant(true)),
                Expression.Catch(typeof(InvalidCastException), Expression.Constant(false)),
                Expression.Catch(typeof(FormatException), Expression.Constant(false)),
                Expression.Catch(typeof(OverflowException), Expression.Constant(false)));

            // The receiver runs outside the try, so its own exceptions are reported rather than taken for a failed conversion.
            body = Expression.IfThenElse(converted, Expression.Call(receiver, m, value), body);
        }

        return Expression.Block(typeof(void), values, body);
    }

    /// <summary>The receiver taking the argument's plain form, with the argument's own getter of it (no boxing).</summary>
    private static (MethodInfo Receiver, MethodInfo Getter)? PlainFormFor(Type argumentType, MethodInfo[] taking)
    {
        foreach (var form in argumentType.GetInterfaces())
        {
            if (!form.IsGenericType || form.GetGenericTypeDefinition() != typeof(IMessageArgument<>))
            {
                continue;
            }

            var plainType = form.GetGenericArguments()[0];
            var receiver = taking.FirstOrDefault(m => ParameterOf(m) == plainType) ?? taking.FirstOrDefault(m => ParameterOf(m).IsAssignableFrom(plainType));
            if (receiver is not null)
            {
                var map = argumentType.GetInterfaceMap(form);
                return (receiver, map.TargetMethods[Array.IndexOf(map.InterfaceMethods, form.GetProperty(nameof(IMessageArgument<int>.Plain))!.GetMethod)]);
            }
        }

        return null;
    }

    private static Type ParameterOf(MethodInfo m) => m.GetParameters()[0].ParameterType;

    /// <summary>The conversion a number offers to a primitive parameter type, as general conversion would use it.</summary>
    private static MethodInfo? ConverterTo(Type parameter) =>
        parameter.IsPrimitive ? typeof(IConvertible).GetMethod("To" + parameter.Name, [typeof(IFormatProvider)]) : null;
}
