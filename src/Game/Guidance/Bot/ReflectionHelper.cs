/*
 * Looks members up by name at run time, on the target's own runtime type or on a type passed in,
 * then reads, writes or invokes what it finds. A failed lookup stops at the null-conditional, so a
 * null result may mean a missing member, a null value or a void method.
 */
using System.Reflection;

namespace Brisketvale.Game.Guidance;

/// <summary>Lets the tester's tools reach members by name, public or not. A missing member reads as null and takes nothing.</summary>
public static class ReflectionHelper
{
    /// <summary>
    /// A private member declared in a base class is not found through a derived target.
    /// </summary>
    private const BindingFlags Instance = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
    /// <summary>
    /// Without FlattenHierarchy, inherited statics are not found: pass the type that declares them.
    /// </summary>
    private const BindingFlags Static = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static;

    public static object? GetField(object target, string fieldName) =>
        target.GetType().GetField(fieldName, Instance)?.GetValue(target);

    public static void SetField(object target, string fieldName, object? value) =>
        target.GetType().GetField(fieldName, Instance)?.SetValue(target, value);

    public static object? GetStaticField(Type type, string fieldName) =>
        type.GetField(fieldName, Static)?.GetValue(null);

    public static void SetStaticField(Type type, string fieldName, object? value) =>
        type.GetField(fieldName, Static)?.SetValue(null, value);

    public static object? GetProperty(object target, string propertyName) =>
        target.GetType().GetProperty(propertyName, Instance)?.GetValue(target);

    public static void SetProperty(object target, string propertyName, object? value) =>
        target.GetType().GetProperty(propertyName, Instance)?.SetValue(target, value);

    /// <summary>
    /// The lookup goes by name alone, so an overloaded name throws AmbiguousMatchException,
    /// whatever the parameters.
    /// </summary>
    public static object? CallMethod(object target, string methodName, params object?[] parameters) =>
        target.GetType().GetMethod(methodName, Instance)?.Invoke(target, parameters);

    public static object? CallStaticMethod(Type type, string methodName, params object?[] parameters) =>
        type.GetMethod(methodName, Static)?.Invoke(null, parameters);
}
