using System.Reflection;

namespace Sangar.Platform.Scenes;

/// <summary>What is worked out once about a component class.</summary>
sealed class ComponentKind
{
    static readonly Dictionary<Type, ComponentKind> Known = [];

    ComponentKind(Type type)
    {
        RecurringSteps = [.. Enum.GetValues<Step>().Where(step => step <= Step.LateFrame && Overrides(type, step))];
        Requires = [.. type.GetCustomAttributes<RequiresAttribute>().SelectMany(attribute => attribute.Types)];
        Lineage = type == typeof(Component) ? [type] : [type, .. Of(type.BaseType!).Lineage];
    }

    /// <summary>Only the steps that it overrides, so that idle components cost a frame nothing.</summary>
    public Step[] RecurringSteps { get; }
    public Type[] Requires { get; }

    /// <summary>The class and its base classes: the searches that find it.</summary>
    public Type[] Lineage { get; }

    public static ComponentKind Of(Type type) =>
        Known.TryGetValue(type, out ComponentKind? kind) ? kind : Known[type] = new ComponentKind(type);

    static bool Overrides(Type type, Step step) =>
        type.GetMethod(step.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes) is { } method
        && method.DeclaringType != typeof(Component);
}
