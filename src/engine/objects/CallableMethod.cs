using System.Globalization;
using System.Reflection;

namespace Bixie.Engine;

/// <summary>Lets messages, delayed calls, button clicks and animation events reach a method by its name.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class CallableAttribute : Attribute;

/// <summary>
/// A <see cref="CallableAttribute"/> method with no parameter or one. One that returns waits runs as a routine.
/// </summary>
public sealed class CallableMethod
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly Dictionary<(Type, string, bool), CallableMethod?> Known = [];

    private readonly MethodInfo method;
    private readonly Type? parameter;

    private CallableMethod(MethodInfo method) =>
        (this.method, parameter) = (method, method.GetParameters().FirstOrDefault()?.ParameterType);

    public string Name => method.Name;

    /// <summary>Of two methods with one name, the one that suits the call is taken.</summary>
    public static CallableMethod? Find(Type type, string name, bool hasArgument) =>
        Known.TryGetValue((type, name, hasArgument), out var known) ? known : Learn(type, name, hasArgument);

    public void Invoke(Component target, object? argument)
    {
        try
        {
            object?[]? arguments = parameter is null ? null : [Converted(argument, parameter)];
            if (method.Invoke(target, BindingFlags.DoNotWrapExceptions, null, arguments, null) is IEnumerable<Wait> steps)
                target.StartRoutine(steps);
        }
        catch (Exception exception)
        {
            Log.Exception(exception, target);
        }
    }

    private static CallableMethod? Learn(Type type, string name, bool hasArgument) =>
        Known[(type, name, hasArgument)] = type.SelfAndBases()
            .SelectMany(declaring => declaring.GetMethods(Declared))
            .Where(method => method.Name == name && method.IsDefined(typeof(CallableAttribute)))
            .Select(method => new CallableMethod(method))
            .OrderByDescending(callable => callable.parameter is not null == hasArgument)
            .FirstOrDefault();

    // Content can only give texts.
    private static object? Converted(object? argument, Type type) => argument switch
    {
        string text when type.IsEnum => Enum.Parse(type, text, ignoreCase: true),
        IConvertible when !type.IsInstanceOfType(argument) => Convert.ChangeType(argument, type, CultureInfo.InvariantCulture),
        _ => argument,
    };
}
