/*
 * Writes and reads fields by name through reflection, so tests can reach non-public ones; both
 * methods walk from the object's runtime type up its base types and stop at the first match.
 */
using System.Reflection;

namespace ThiefTown.Game.Tests.World;

/// <summary>Sets an editor field the way a scene file would, for fixtures built in code.</summary>
internal static class Fields
{
    public static void Set(object target, string field, object? value)
    {
        for (var t = target.GetType(); t is not null; t = t.BaseType)
        {
            // DeclaredOnly limits each pass to one type. The walk is needed because reflection
            // does not return a base class's private fields for a derived type.
            var f = t.GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (f is null) continue;
            f.SetValue(target, value);
            return;
        }
        throw new ArgumentException($"{target.GetType().Name} has no field {field}");
    }

    public static T Get<T>(object target, string field)
    {
        for (var t = target.GetType(); t is not null; t = t.BaseType)
        {
            var f = t.GetField(field, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly);
            if (f is not null) return (T)f.GetValue(target)!;
        }
        throw new ArgumentException($"{target.GetType().Name} has no field {field}");
    }
}
